using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The four values of a bike: hearts, gold per coin, magnet seconds, star seconds.</summary>
public sealed record BikeValueLabels(Label Hearts, Label GoldPerCoin, Label Magnet, Label Star);
