using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Controls;

/// <summary>What the controls screen shows: one row per action, and the line that says what happened.</summary>
public sealed record ControlsWidgets(GameObject Root, IReadOnlyList<ControlsRowWidgets> Rows, Label Message);
