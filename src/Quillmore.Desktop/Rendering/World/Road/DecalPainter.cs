/*
 * Builds each road decal from a few soft-edged shapes in cell units, with y running down from the
 * north edge. RoadPainter's worker task calls Paint once per decal on a fresh, see-through
 * PixelPainter, then turns the finished pixels for the other facings. Each shape blends over those
 * before it, so the order of calls is the layering.
 */
using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.World.Road;

/// <summary>
/// Each decal of the road as pixels with see-through around it, facing north; the painter turns a copy
/// for each quarter turn. Markings are a worn white; set-in iron and spills keep to greys, so nothing on
/// the road takes the colours that mean danger, gold or a power-up.
/// </summary>
public static class DecalPainter
{
    /// <summary>
    /// Colours are given with plain alpha, not premultiplied; PixelPainter's Fill multiplies it in
    /// as it blends.
    /// </summary>
    private static readonly Color Marking = Palette.Hex(0xE4E7EE, 225);
    private static readonly Color Iron = Palette.Hex(0x2A2D33);
    private static readonly Color IronLight = Palette.Hex(0x4A4E57);
    private static readonly Color Crack = Palette.Hex(0x17191E, 230);
    private static readonly Color KerbStone = Palette.Hex(0x9EA3AD);
    private static readonly Color KerbTop = Palette.Hex(0xC3C7CF);
    private static readonly Color KerbShadow = Palette.Hex(0x0E0F13, 150);

    /// <summary>
    /// A decal without a case, such as None, leaves the painter untouched and so wholly
    /// see-through.
    /// </summary>
    public static void Paint(PixelPainter p, RoadDecal decal)
    {
        switch (decal)
        {
            case RoadDecal.CentreDash:
                p.Box(0.5f, 0.5f, 0.09f, 0.62f, Marking, 0.02f);
                break;
            case RoadDecal.Zebra:
                // The stripes cover 0.12..0.42 and 0.62..0.92, so the 0.2 gap between them recurs
                // across the border to the next cell (0.92 to 1.12) and the crossing stays evenly
                // striped.
                p.Box(0.27f, 0.5f, 0.3f, 0.92f, Marking, 0.02f);
                p.Box(0.77f, 0.5f, 0.3f, 0.92f, Marking, 0.02f);
                break;
            case RoadDecal.Arrow:
                // The shaft starts at 0.39, just inside the head's base at 0.42, so no gap opens
                // between them.
                p.Box(0.5f, 0.62f, 0.12f, 0.46f, Marking, 0.02f);
                p.Polygon([new(0.5f, 0.14f), new(0.74f, 0.42f), new(0.26f, 0.42f)], Marking);
                break;
            case RoadDecal.Kerb:
                // The shadow spans -0.06..0.1 and is clipped at the cell's edge; the stone then
                // covers it from 0.035 on, leaving a thin dark strip on the street side.
                p.Box(0.02f, 0.5f, 0.16f, 1f, KerbShadow);
                p.Box(0.1f, 0.5f, 0.13f, 1f, KerbStone);
                p.Box(0.13f, 0.5f, 0.05f, 1f, KerbTop);
                p.Box(0.1f, 0.5f, 0.13f, 0.02f, Palette.Fade(Iron, 0.6f));
                break;
            case RoadDecal.Drain:
                p.Box(0.14f, 0.5f, 0.2f, 0.44f, Iron, 0.02f);
                for (int i = 0; i < 5; i++)
                {
                    p.Box(0.14f, 0.33f + i * 0.085f, 0.14f, 0.035f, Palette.Hex(0x0C0D10));
                }

                break;
            case RoadDecal.Manhole:
                p.Circle(0.5f, 0.5f, 0.36f, Palette.Fade(Palette.Bars, 0.5f));
                p.Circle(0.5f, 0.5f, 0.33f, Iron);
                p.Ring(0.5f, 0.5f, 0.27f, 0.3f, IronLight);
                for (int i = -2; i <= 2; i++)
                {
                    // The outermost bars end 0.2 across and 0.16 down from the centre, about 0.256
                    // away; with half their width that just fits inside the ring's inner edge at
                    // 0.27.
                    p.Line(new(0.3f, 0.5f + i * 0.08f), new(0.7f, 0.5f + i * 0.08f), 0.025f, IronLight);
                }

                break;
            case RoadDecal.TreeGrate:
                // A square iron lattice set flush in the slabs, its bars the slabs' own grey.
                p.Box(0.5f, 0.5f, 0.6f, 0.6f, Palette.Fade(Iron, 0.85f), 0.02f);
                for (int i = 0; i < 5; i++)
                {
                    float at = 0.26f + i * 0.12f;
                    p.Line(new(at, 0.24f), new(at, 0.76f), 0.03f, IronLight);
                    p.Line(new(0.24f, at), new(0.76f, at), 0.03f, IronLight);
                }

                break;
            case RoadDecal.Cracks:
                // The strokes branch by sharing end points, (0.34, 0.38) and (0.42, 0.62), so
                // moving one means moving all that meet there.
                p.Line(new(0.12f, 0.2f), new(0.34f, 0.38f), 0.022f, Crack);
                p.Line(new(0.34f, 0.38f), new(0.42f, 0.62f), 0.02f, Crack);
                p.Line(new(0.42f, 0.62f), new(0.7f, 0.74f), 0.018f, Crack);
                p.Line(new(0.34f, 0.38f), new(0.58f, 0.3f), 0.015f, Crack);
                p.Line(new(0.42f, 0.62f), new(0.36f, 0.86f), 0.013f, Crack);
                break;
            case RoadDecal.Stain:
                // A long, thin smear rather than a round blot, faint enough never to read as an object.
                p.Line(new(0.22f, 0.3f), new(0.72f, 0.62f), 0.16f, Palette.Hex(0x101116, 45));
                p.Line(new(0.35f, 0.48f), new(0.62f, 0.72f), 0.1f, Palette.Hex(0x2A2446, 35));
                break;
            case RoadDecal.Patch:
                p.Box(0.5f, 0.5f, 0.62f, 0.48f, Palette.Hex(0x2B2E35, 235), 0.015f);
                // Each seam is centred on an edge of the patch: 0.5 - 0.48 / 2 = 0.26 here, 0.74
                // below.
                p.Line(new(0.19f, 0.26f), new(0.81f, 0.26f), 0.02f, Palette.Hex(0x1A1C21, 200));
                p.Line(new(0.19f, 0.74f), new(0.81f, 0.74f), 0.02f, Palette.Hex(0x1A1C21, 200));
                break;
            case RoadDecal.BayLine:
                // Full height, so the lines of cells in one column join up.
                p.Box(0.035f, 0.5f, 0.07f, 1f, Marking);
                break;
            case RoadDecal.Mosaic:
                p.Circle(0.5f, 0.5f, 0.46f, Palette.Hex(0x5E6A84));
                p.Ring(0.5f, 0.5f, 0.3f, 0.38f, Palette.Hex(0xCBBE9E));
                p.Circle(0.5f, 0.5f, 0.2f, Palette.Hex(0x3E6E7A));
                p.Circle(0.5f, 0.5f, 0.08f, Palette.Hex(0xCBBE9E));
                break;
            case RoadDecal.Flowers:
                Color[] petals = [Palette.Hex(0xF2F2F6), Palette.Hex(0xB9A7E8), Palette.Hex(0x8FC7F2)];
                // The fixed seed gives the same tufts whenever the tiles are remade at another
                // size; an extra draw or a swap of x and y would move them.
                var random = new Random(77);
                for (int i = 0; i < 7; i++)
                {
                    // Centres stay within 0.15..0.85, so petals of radius 0.045 are never cut by
                    // the cell's edge.
                    float x = 0.15f + (float)random.NextDouble() * 0.7f;
                    float y = 0.15f + (float)random.NextDouble() * 0.7f;
                    p.Circle(x, y, 0.045f, petals[i % petals.Length]);
                    p.Circle(x, y, 0.016f, Palette.Hex(0xE8D27A));
                }

                break;
        }
    }
}
