using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The board of best rides: its rows (best first), what it says when it is empty, and the line it says when a ride cannot be watched.</summary>
public sealed record RidesWidgets(GameObject Root, IReadOnlyList<RidesRowWidgets> Rows, GameObject Empty, Label Message);
