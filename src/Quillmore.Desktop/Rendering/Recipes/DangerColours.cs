using Quillmore.Game.Settings;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The colour that says danger (the rings under enemies, the warning arrows, the mines' lights, the
/// hit's edge flash) in each colour-vision palette: red normally; for red-green colour vision a
/// magenta that stays apart from the road's greens and the coins' gold; for blue-yellow a vermilion
/// that stays apart from the bike's cyan ring.
/// </summary>
public static class DangerColours
{
    public static readonly Color Normal = Palette.Red;
    public static readonly Color RedGreen = Palette.Hex(0xE03CD0);
    public static readonly Color BlueYellow = Palette.Hex(0xFF5A14);

    public static Color For(ColourVision vision) => vision switch
    {
        ColourVision.RedGreen => RedGreen,
        ColourVision.BlueYellow => BlueYellow,
        _ => Normal,
    };
}
