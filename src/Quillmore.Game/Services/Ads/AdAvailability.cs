namespace Quillmore.Game.Services.Ads;

/// <summary>Which of the two networks have advertisements to give in this run.</summary>
public enum AdAvailability
{
    Both,
    Video,
    Primary,
    None,
}
