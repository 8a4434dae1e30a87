namespace Quillmore.Game.Services.Ads;

/// <summary>An ad request with default settings: no targeting, no extras.</summary>
public sealed class AdRequest
{
    public static AdRequest Default() => new();
}
