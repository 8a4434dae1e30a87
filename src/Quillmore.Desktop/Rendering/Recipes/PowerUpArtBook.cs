using Quillmore.Game.World;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The art of every power-up of <see cref="RoadObjectKinds"/>; the picture book makes its stills from these.</summary>
public static class PowerUpArtBook
{
    private static readonly Dictionary<RoadObjectKind, PowerUpArt> Art = new()
    {
        // The magnet glows blue, as its aura does: no pickup wears the colours that mean danger.
        [RoadObjectKinds.Magnet] = new(Glyphs.Magnet, Palette.Hex(0x6E8BFF), AuraArt.Magnet, 1f / 1.4f, 0.05f),
        [RoadObjectKinds.Star] = new(Glyphs.Star, Palette.GoldLight, AuraArt.Star, AuraArt.StarTwinkleSeconds, 0.08f),
        [RoadObjectKinds.Dash] = new(Glyphs.Dash, Palette.Cyan, AuraArt.Dash, 1f / 3f, 0.1f),
    };

    /// <summary>A power-up's art; a power-up without any is a fault, found when the pictures are first named.</summary>
    public static PowerUpArt For(RoadObjectKind powerUp) =>
        Art.TryGetValue(powerUp, out PowerUpArt? art) ? art : throw new InvalidOperationException($"the power-up {powerUp} has no art");
}
