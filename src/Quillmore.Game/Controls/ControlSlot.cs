using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Controls;

/// <summary>
/// One binding's control on the controls screen: its button, the key's name on it, and the pad-style
/// picture of a pad button (shown instead of the name in a pad's slot).
/// </summary>
public sealed record ControlSlot(GameObject Button, Label Text, UiImage Glyph);
