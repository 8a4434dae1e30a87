using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>What the settings screen shows each setting with.</summary>
public sealed record SettingsWidgets(
    GameObject Root,
    UiImage SoundIcon,
    Label SoundWord,
    Label Music,
    Label Effects,
    Label TextSize,
    Label ColourVision,
    Label CalmMotion,
    Label Ghost,
    GameObject ControlsButton);
