using Quillmore.Game.Settings;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The colours the ride's threats are painted in, one set per colour-vision setting. Each kind is also
/// told apart by its shape (the chaser's diamond, the drifter's arrowhead, the mine's spiked hazard
/// ring), so a colour only ever backs a shape up. <see cref="Danger"/> is the colour that says danger
/// itself (the mines' lights, the hit's edge flash): red normally; for red-green colour vision a magenta
/// that stays apart from the road's greens and the coins' gold; for blue-yellow a vermilion that stays
/// apart from the bike's cyan ring. The drifter takes a second colour each palette keeps apart from the first.
/// </summary>
public sealed record ThreatPalette(Color Danger, Color Chaser, Color ChaserDark, Color Drifter, Color DrifterDark, Color Hazard, Color Player)
{
    public static readonly ThreatPalette Normal = new(Palette.Red,
        Palette.Hex(0xFF2436), Palette.Hex(0x5A0A14), Palette.Hex(0xFF7A14), Palette.Hex(0x5A2206), Palette.Hex(0xFFD23A), Palette.Cyan);

    /// <summary>For red-green: magenta against amber, a yellow hazard, the player blue.</summary>
    public static readonly ThreatPalette RedGreen = new(Palette.Hex(0xE03CD0),
        Palette.Hex(0xE03CD0), Palette.Hex(0x4C0C46), Palette.Hex(0xFFA020), Palette.Hex(0x5C3400), Palette.Hex(0xFFE04A), Palette.Hex(0x3F8CFF));

    /// <summary>For blue-yellow: vermilion against green, a white hazard, the player's ring cyan.</summary>
    public static readonly ThreatPalette BlueYellow = new(Palette.Hex(0xFF5A14),
        Palette.Hex(0xFF5A14), Palette.Hex(0x5A1A04), Palette.Hex(0x22C47E), Palette.Hex(0x064A2C), Palette.Hex(0xF4F4F4), Palette.Cyan);

    public static ThreatPalette For(ColourVision vision) => vision switch
    {
        ColourVision.RedGreen => RedGreen,
        ColourVision.BlueYellow => BlueYellow,
        _ => Normal,
    };
}
