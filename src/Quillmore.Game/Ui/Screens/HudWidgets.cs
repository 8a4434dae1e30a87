using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The ride display's parts the ride and the bike write to.</summary>
public sealed record HudWidgets(GameObject Root, Label Gold, Label Timer, HeartSlots Hearts, UiImage GuideLeft, UiImage GuideRight,
    PowerUpCountdown PowerUpCountdown, GameObject Hint, SteeringHintSide HintLeft, SteeringHintSide HintRight, GameObject PauseControl);
