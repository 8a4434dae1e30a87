using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// A keyboard key seen from above, as the hints show the key they name: a dark cap on its darker
/// skirt, its top face a shade lighter, the key's name written on it by the hint.
/// </summary>
public static class KeyCapArt
{
    private static readonly Color Skirt = Palette.Outline;
    private static readonly Color Side = Palette.Hex(0x4A4E62);
    private static readonly Color Top = Palette.Hex(0x5E6378);

    public static void Draw(Pen pen, float w, float h)
    {
        float r = h * 0.22f;
        pen.RoundBox(0f, 0f, w, h, r, Skirt);
        pen.RoundBox(0f, 0f, w - h * 0.1f, h * 0.9f, r * 0.9f, Side);
        // The top face sits towards the upper edge, the cap's side showing below it.
        pen.RoundBox(0f, -h * 0.06f, w - h * 0.22f, h * 0.7f, r * 0.7f, Top);
    }
}
