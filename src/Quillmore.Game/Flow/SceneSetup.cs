using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;
using Quillmore.Game.Replays;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Flow;

/// <summary>Everything the scene is built from: the catalogue, the saved progress, the player's settings, the outside services (adverts, analytics, the system's notifications), where finished rides are kept.</summary>
public sealed record SceneSetup(
    Catalogue Catalogue,
    IPreferenceStore Prefs,
    IPreferenceStore Plain,
    SimulatedAdNetworks Ads,
    IAnalytics Analytics,
    IAttribution Attribution,
    AdSettings AdSettings,
    AttributionSettings AttributionSettings,
    INotificationBridge Notifications,
    PlayerSettings PlayerSettings,
    IRideArchive Rides);
