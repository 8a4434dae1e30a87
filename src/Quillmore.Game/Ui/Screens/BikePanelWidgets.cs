using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The shop's arrow panel: one bike's picture and values, and its select or buy controls.</summary>
public sealed record BikePanelWidgets(
    UiImage Picture,
    BikeValueLabels Values,
    GameObject Select,
    GameObject Buy,
    Label BuyCost,
    GameObject BuySale,
    GameObject NoBuy,
    Label NoBuyCost,
    GameObject NoBuySale);
