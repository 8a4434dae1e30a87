using Quillmore.Game.Settings;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The colours the ride's threats are painted in, one set per colour-vision setting. Each kind is also
/// told apart by its shape (the chaser's diamond, the drifter's arrowhead, the mine's spiked hazard
/// ring), so a colour only ever backs a shape up; these sets keep the two enemy kinds, the mine and
/// the player's own ring apart for players who confuse red with green, or blue with yellow.
/// </summary>
public sealed record ThreatPalette(Color Chaser, Color ChaserDark, Color Drifter, Color DrifterDark, Color Hazard, Color MineLight, Color Player)
{
    public static readonly ThreatPalette Normal = new(
        Palette.Hex(0xFF2436), Palette.Hex(0x5A0A14), Palette.Hex(0xFF7A14), Palette.Hex(0x5A2206),
        Palette.Hex(0xFFD23A), Palette.Hex(0xFF2A2A), Palette.Cyan);

    /// <summary>For red-green: orange against violet, a yellow hazard with a white-hot light, the player blue.</summary>
    public static readonly ThreatPalette RedGreen = new(
        Palette.Hex(0xFF9A1F), Palette.Hex(0x5C3000), Palette.Hex(0xB45CFF), Palette.Hex(0x35125C),
        Palette.Hex(0xFFE04A), Palette.Hex(0xFFF2C0), Palette.Hex(0x3F8CFF));

    /// <summary>For blue-yellow: red against magenta, a white hazard, the player white.</summary>
    public static readonly ThreatPalette BlueYellow = new(
        Palette.Hex(0xE8283C), Palette.Hex(0x50080F), Palette.Hex(0xFF4FD2), Palette.Hex(0x5A0E48),
        Palette.Hex(0xF4F4F4), Palette.Hex(0xFF2A4A), Palette.Hex(0xF4F4F4));

    public static ThreatPalette For(ColourVision vision) => vision switch
    {
        ColourVision.RedGreen => RedGreen,
        ColourVision.BlueYellow => BlueYellow,
        _ => Normal,
    };
}
