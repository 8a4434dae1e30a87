using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The main screen's parts the game writes to.</summary>
public sealed record MainScreenWidgets(GameObject Root, Label Best, Label TotalGold, GameObject Purse, NumberCounter TotalCounter);
