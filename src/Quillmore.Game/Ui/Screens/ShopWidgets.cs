using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>The shop screen's parts the game writes to.</summary>
public sealed record ShopWidgets(
    GameObject Root,
    GameObject Cover,
    UiImage TopBike,
    Label TopName,
    GameObject RaysBehind,
    GameObject SparklesBehind,
    UiImage TopHelmet,
    GameObject HelmetInfo,
    BikeValueLabels Values,
    ShopOfferWidgets Offers,
    GameObject TotalGoldObject,
    Label TotalGold,
    IReadOnlyList<ShopEntryWidgets> BikeEntries,
    IReadOnlyList<ShopEntryWidgets> HelmetEntries,
    BikePanelWidgets Panel);
