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
    Pause,
    Flag,
    Close,
    Video,
    HelmetGold,
    SoundOn,
    SoundOff,
    HeartOn,
    HeartOff,
    Step,
    Restart,
    ToEnd,
    Rides,
}
