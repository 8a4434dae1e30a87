namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>The ghost's marker on the road: a chequered disc in the ghost's pale blue ring, where the best ride ended.</summary>
public static class GhostArt
{
    public static readonly Raylib_cs.Color Ice = Palette.Hex(0xBFEFFF);

    public static void Finish(Pen pen, float s)
    {
        const int Squares = 4;
        float u = s / 2f;
        pen.Glow(0f, 0f, u * 1.2f, Palette.Fade(Ice, 0.5f), Palette.Fade(Ice, 0f));
        pen.Circle(0f, 0f, u * 0.86f, Palette.Hex(0x1E2129));
        float cell = u * 1.1f / Squares;
        for (int row = 0; row < Squares; row++)
        {
            for (int column = 0; column < Squares; column++)
            {
                if ((row + column) % 2 == 0)
                {
                    pen.Box((column - (Squares - 1) / 2f) * cell, (row - (Squares - 1) / 2f) * cell, cell, cell, Palette.White);
                }
            }
        }

        pen.Ring(0f, 0f, u * 0.78f, u * 0.92f, Ice);
    }
}
