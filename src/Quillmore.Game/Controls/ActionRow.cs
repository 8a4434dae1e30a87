using Quillmore.Engine.Input;

namespace Quillmore.Game.Controls;

/// <summary>
/// One action as the controls know it: its name in settings.json, its caption on the controls screen,
/// where it works, its default keys and pad button, and whether it is held (steering) or pressed.
/// </summary>
public sealed record ActionRow(
    GameAction Action,
    string Name,
    string Caption,
    ActionGroup Group,
    KeyCode Key,
    KeyCode SecondKey,
    PadButton? Pad,
    bool Held);
