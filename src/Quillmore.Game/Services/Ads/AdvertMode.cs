namespace Quillmore.Game.Services.Ads;

/// <summary>Which reward the advertisement now running pays; set by each request and never cleared.</summary>
public enum AdvertMode
{
    None,
    Continue,
    EndOfRide,
    OfflineDouble,
}
