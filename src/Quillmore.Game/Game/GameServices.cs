using Quillmore.Engine.Storage;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;

namespace Quillmore.Game.Game;

/// <summary>The outside services the controller talks to, handed in when the scene is built.</summary>
public sealed record GameServices(
    IPreferenceStore Prefs,
    IPrimaryAdNetwork PrimaryAds,
    IVideoAdNetwork VideoAds,
    IAnalytics Analytics,
    IAttribution Attribution,
    AdSettings AdSettings,
    AttributionSettings AttributionSettings);
