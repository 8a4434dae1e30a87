using System.Numerics;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// The keyboard's and pad's focus on a control: a bright outline a little outside the control's own
/// shape, with a soft glow that breathes slowly so the eye finds it without it flashing.
/// </summary>
public static class FocusArt
{
    private const float Thickness = 6f;
    private const float Gap = 6f;
    private const float BreathWidth = 4f;
    private const float BreathsPerSecond = 0.9f;
    private const int GlowLayers = 4;
    private const float GlowStep = 5f;
    private static readonly Color Core = Palette.Hex(0xFFC81E);
    private static readonly Color Shine = Palette.Hex(0xFFF4B8);
    private static readonly Color Halo = Palette.Hex(0xFFD23F);
    private static readonly Color Edge = Palette.Hex(0x3A2200, 210);

    /// <summary>How far the bright outline itself reaches outside the control, in canvas units: words beside a control stay clear of it.</summary>
    public const float OutlineReach = Gap + BreathWidth + Thickness;

    /// <summary>How far the outline and its glow reach outside the control, in canvas units.</summary>
    public const float Reach = Gap + BreathWidth + Thickness + GlowStep * GlowLayers + GlowStep;

    /// <summary>The rounding of a box control's corners (the game's buttons: a third of the height); the outline follows it outside.</summary>
    public static float CornerRadius(float w, float h) => MathF.Min(h * 0.3f, w / 2f);

    /// <summary>0..1, breathing slowly.</summary>
    public static float Breath(float seconds) => 0.5f + 0.5f * MathF.Sin(seconds * MathF.Tau * BreathsPerSecond);

    /// <summary>The outline around a control of this size (its picture's box), centred on the origin.</summary>
    public static void Paint(Pen pen, float w, float h, bool round)
    {
        const float Halfway = 0.5f;
        float gap = Gap + BreathWidth * Halfway;
        var size = new Vector2(w, h);

        // Widest and faintest first, so the glow fades outwards.
        for (int i = GlowLayers; i >= 1; i--)
        {
            float alpha = (0.22f + 0.18f * Halfway) * (GlowLayers + 1 - i) / GlowLayers;
            Outline(pen, round, Vector2.Zero, size, gap + Thickness + GlowStep * i, GlowStep + 1f, Palette.Fade(Halo, alpha));
        }

        // Dark lines either side keep the bright band clear on the pale cards as on the dark road.
        Outline(pen, round, Vector2.Zero, size, gap + Thickness + 2f, Thickness + 4f, Edge);
        Outline(pen, round, Vector2.Zero, size, gap + Thickness, Thickness, Core);
        Outline(pen, round, Vector2.Zero, size, gap + Thickness - 1f, 2f, Shine);
    }

    /// <summary>A band whose outer edge lies <paramref name="margin"/> outside the control's shape.</summary>
    private static void Outline(Pen pen, bool round, Vector2 centre, Vector2 size, float margin, float thickness, Color colour)
    {
        if (round)
        {
            float r = MathF.Min(size.X, size.Y) / 2f + margin;
            pen.Ring(centre.X, centre.Y, r - thickness, r, colour);
            return;
        }

        float radius = CornerRadius(size.X, size.Y) + margin;
        pen.RoundFrame(centre.X, centre.Y, size.X + margin * 2f, size.Y + margin * 2f, radius, thickness, colour);
    }
}
