using Quillmore.Game.World;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The art of every power-up of <see cref="RoadObjectKinds"/>; the picture book makes its stills from these.</summary>
public static class PowerUpArtBook
{
    private static readonly Dictionary<RoadObjectKind, PowerUpArt> Art = new()
    {
        [RoadObjectKinds.Magnet] = new(Glyphs.Magnet, Palette.Hex(0xFF6B70), AuraArt.Magnet, 1f / 1.4f, 0.05f),
        [RoadObjectKinds.Star] = new(Glyphs.Star, Palette.GoldLight, AuraArt.Star, MathF.Tau / 2.2f / 4f, 0.08f),
        [RoadObjectKinds.Dash] = new(Glyphs.Dash, Palette.Cyan, AuraArt.Dash, 1f / 3f, 0.1f),
    };

    /// <summary>A power-up's art; a power-up without any is a fault, found when the pictures are first named.</summary>
    public static PowerUpArt For(RoadObjectKind powerUp) =>
        Art.TryGetValue(powerUp, out PowerUpArt? art) ? art : throw new InvalidOperationException($"the power-up {powerUp} has no art");
}
