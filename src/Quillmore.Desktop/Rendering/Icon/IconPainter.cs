using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Icon;

/// <summary>
/// Paints the game's icon (<see cref="IconArt"/>) into pictures of a given side, for the window and
/// for the desktop's menus. It paints four times larger through a render target and shrinks the
/// result, since the shapes themselves have hard edges. Needs the window's GL context.
/// </summary>
public static unsafe class IconPainter
{
    /// <summary>The sides the desktop's menus and docks look for.</summary>
    public static readonly int[] DesktopSides = [32, 64, 128, 256, 512];

    /// <summary>The sides handed to the window: its title bar and the task switcher pick among them.</summary>
    public static readonly int[] WindowSides = [32, 64, 128];

    private const int Supersampling = 4;

    /// <summary>The icon at <paramref name="side"/> × <paramref name="side"/> pixels; the caller unloads it.</summary>
    public static Image Paint(Pen pen, int side)
    {
        ArgumentNullException.ThrowIfNull(pen);
        int big = side * Supersampling;
        Rlgl.DrawRenderBatchActive();
        RenderTexture2D target = Raylib.LoadRenderTexture(big, big);
        try
        {
            PremultipliedPainting.Begin(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.PushMatrix();
            Rlgl.Translatef(big / 2f, big / 2f, 0f);
            pen.ResetTint();
            IconArt.Draw(pen, big, big, Supersampling);
            Rlgl.PopMatrix();
            PremultipliedPainting.End();

            Image painted = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // A render target's rows run bottom to top.
                Raylib.ImageFlipVertical(ref painted);
                Color* pixels = Raylib.LoadImageColors(painted);
                try
                {
                    Color[] small = IconPixels.Shrink(new ReadOnlySpan<Color>(pixels, big * big), side, Supersampling);
                    return ImageOf(small, side);
                }
                finally
                {
                    Raylib.UnloadImageColors(pixels);
                }
            }
            finally
            {
                Raylib.UnloadImage(painted);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static Image ImageOf(Color[] pixels, int side)
    {
        Image image = Raylib.GenImageColor(side, side, new Color(0, 0, 0, 0));
        fixed (Color* source = pixels)
        {
            Buffer.MemoryCopy(source, image.Data, (long)side * side * sizeof(Color), (long)side * side * sizeof(Color));
        }

        return image;
    }
}
