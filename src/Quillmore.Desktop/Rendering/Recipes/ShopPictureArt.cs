using System.Numerics;
using Quillmore.Desktop.Rendering.Bikes;
using Quillmore.Game.Rider;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The bikes and helmets as the shop shows them. A bike is the rider's own bike from above, in the
/// look its bike index rides on the road, turned a little as if parked on show.
/// </summary>
public static class ShopPictureArt
{
    private const float ShowAngle = -24f;
    private const float BikeFill = 0.92f;

    public static void Bike(Pen pen, float w, float h, int bikeIndex)
    {
        float s = MathF.Min(w, h) * BikeFill;
        BikeLook look = BikeLooks.ForSkin(RiderLooks.Skins[bikeIndex]);
        Pen.Push(0f, 0f, ShowAngle, s, s);
        var pose = default(BikePose);
        BikePainter.Draw(pen, look, goldHelmet: false, pose, 0f);
        Pen.Pop();
    }

    /// <summary>A helmet from the side, the visor facing right: white and red, or gold.</summary>
    public static void Helmet(Pen pen, float w, float h, bool gold)
    {
        float u = MathF.Min(w, h) / 2f * 0.86f;
        Color shell = gold ? Palette.Gold : Palette.Hex(0xF4F6FA);
        Color deep = gold ? Palette.GoldDark : Palette.Hex(0xB9C2D6);
        Color stripe = gold ? Palette.GoldLight : Palette.Hex(0xF0323C);
        pen.Ellipse(0f, u * 0.78f, u * 0.8f, u * 0.14f, Palette.Fade(Palette.Shadow, 1f));
        Shell(pen, u * 1.08f, Palette.Hex(0x2E2450));
        Shell(pen, u, deep);
        Pen.Push(0f, -u * 0.05f, 0f, 0.96f, 0.94f);
        Shell(pen, u, shell);
        Pen.Pop();
        pen.Arc(0f, 0f, u * 0.62f, u * 0.78f, 200f, 300f, stripe);
        pen.RoundBox(u * 0.34f, u * 0.06f, u * 0.9f, u * 0.46f, u * 0.2f, Palette.Hex(0x1B2440));
        pen.RoundBox(u * 0.3f, -u * 0.02f, u * 0.64f, u * 0.1f, u * 0.05f, Palette.Fade(Palette.Cyan, 0.75f));
        pen.Glow(-u * 0.32f, -u * 0.38f, u * 0.36f, Palette.Fade(Palette.White, 0.8f), Palette.Fade(Palette.White, 0f));
        if (gold)
        {
            pen.Sparkle(u * 0.55f, -u * 0.6f, u * 0.24f, Palette.White);
            pen.Sparkle(-u * 0.7f, u * 0.1f, u * 0.14f, Palette.White);
        }
    }

    private static void Shell(Pen pen, float u, Color c)
    {
        pen.Sector(0f, u * 0.1f, u * 0.8f, 180f, 360f, c);
        pen.RoundBox(0f, u * 0.32f, u * 1.6f, u * 0.5f, u * 0.22f, c);
        pen.Quad(new Vector2(u * 0.5f, u * 0.1f), new Vector2(u * 0.86f, u * 0.22f), new Vector2(u * 0.8f, u * 0.56f),
            new Vector2(u * 0.4f, u * 0.56f), c);
    }
}
