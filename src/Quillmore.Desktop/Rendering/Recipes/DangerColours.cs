using Quillmore.Desktop.Rendering.World;
using Quillmore.Game.Settings;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The colour that says danger (the rings under enemies, the warning arrows, the mines' lights, the
/// hit's edge flash) in each colour-vision palette, chosen to stay apart from the colours that are
/// not danger (<see cref="NotDanger"/>) for that kind of colour vision: red normally; for red-green
/// colour vision, where red and the road's and buttons' greens run together, a violet blue; for
/// blue-yellow, a purer red than the normal one.
/// </summary>
public static class DangerColours
{
    public static readonly Color Normal = Palette.Red;
    public static readonly Color RedGreen = Palette.Hex(0x5030FF);
    public static readonly Color BlueYellow = Palette.Hex(0xF01010);

    /// <summary>What a danger must not be taken for: the coins' gold, the bike's own cyan ring, the road, a green control.</summary>
    public static IReadOnlyList<Color> NotDanger { get; } = [Palette.Gold, Palette.Cyan, RoadTiles.Asphalt, ButtonArt.Green];

    public static Color For(ColourVision vision) => vision switch
    {
        ColourVision.RedGreen => RedGreen,
        ColourVision.BlueYellow => BlueYellow,
        _ => Normal,
    };
}
