using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>One row of the board of best rides: its control, its place, the bike's picture, the seconds, the gold and the date.</summary>
public sealed record RidesRowWidgets(GameObject Root, Label Place, UiImage Bike, Label Seconds, Label Gold, Label Date, UiImage Watch);
