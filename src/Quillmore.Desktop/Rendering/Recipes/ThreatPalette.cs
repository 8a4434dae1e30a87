using Quillmore.Desktop.Rendering.World.Road;
using Quillmore.Game.Settings;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The colours the ride's threats are painted in, one set per colour-vision setting. Each kind is also
/// told apart by its shape (the chaser's diamond, the drifter's arrowhead, the mine's spiked hazard
/// ring), so a colour only ever backs a shape up. <see cref="Danger"/> says danger itself (the chaser,
/// the mines' lights, the hit's edge flash), chosen to stay apart from the colours that are not danger
/// (<see cref="NotDanger"/>) for that kind of colour vision: red normally; for red-green colour vision,
/// where red and the road's and buttons' greens run together, a violet blue; for blue-yellow, a purer
/// red. The drifter takes a second colour that keeps apart from those and from the chaser's.
/// </summary>
public sealed record ThreatPalette(Color Danger, Color ChaserDark, Color Drifter, Color DrifterDark, Color Hazard)
{
    public static readonly ThreatPalette Normal = new(Palette.Red, Palette.Hex(0x5A0A14), Palette.Hex(0xFF7A14), Palette.Hex(0x5A2206), Palette.Hex(0xFFD23A));

    /// <summary>For red-green: a violet blue against a pale mint, the hazard yellow.</summary>
    public static readonly ThreatPalette RedGreen = new(Palette.Hex(0x5030FF), Palette.Hex(0x180C5A), Palette.Hex(0xA0FFC8), Palette.Hex(0x1E5A3C),
        Palette.Hex(0xFFE04A));

    /// <summary>For blue-yellow: a pure red against a magenta, the hazard white.</summary>
    public static readonly ThreatPalette BlueYellow = new(Palette.Hex(0xF01010), Palette.Hex(0x500606), Palette.Hex(0xFF28EC), Palette.Hex(0x5A0A50),
        Palette.Hex(0xF4F4F4));

    /// <summary>What a danger must not be taken for: the coins' gold, the bike's own cyan ring, the road, a green control.</summary>
    public static IReadOnlyList<Color> NotDanger { get; } = [Palette.Gold, Palette.Cyan, SurfacePainter.Asphalt, ButtonArt.Green];

    /// <summary>The chaser rides in the danger colour itself.</summary>
    public Color Chaser => Danger;

    public static ThreatPalette For(ColourVision vision) => vision switch
    {
        ColourVision.RedGreen => RedGreen,
        ColourVision.BlueYellow => BlueYellow,
        _ => Normal,
    };
}
