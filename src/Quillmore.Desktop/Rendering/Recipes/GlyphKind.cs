namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The small square pictures drawn by <see cref="Glyphs"/>.</summary>
public enum GlyphKind
{
    Coin,
    Trophy,
    Gear,
    Shop,
    Clock,
    Play,
    Close,
    Video,
    HelmetGold,
    SoundOn,
    SoundOff,
    HeartOn,
    HeartOff,
    Pause,
    Step,
    Restart,
    ToEnd,
    Rides,
}
