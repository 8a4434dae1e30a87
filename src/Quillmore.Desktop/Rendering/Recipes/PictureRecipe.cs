using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// How a picture becomes stills in the atlas: its painting, how many frames one cycle (or one run) of
/// it has, how long that takes, how much room around its box its shadows and glows need, and at what
/// share of the shown size it is painted (soft pictures such as smoke look the same painted smaller),
/// and how much of its box its solid body covers (a pickup is drawn so that its body fills its collider).
/// </summary>
public sealed class PictureRecipe
{
    public PictureRecipe(Painting paint, int frames = 1, float cycleSeconds = 1f, float bleedShare = 0.08f, float bleedUnits = 0f, float resolution = 1f,
        float solidShare = 1f)
    {
        Paint = paint;
        Frames = Math.Max(1, frames);
        CycleSeconds = cycleSeconds;
        BleedShare = bleedShare;
        BleedUnits = bleedUnits;
        Resolution = resolution;
        SolidShare = solidShare;
    }

    public Painting Paint { get; }
    public int Frames { get; }
    public float CycleSeconds { get; }

    /// <summary>Room on each side of the box, as a share of its smaller side.</summary>
    public float BleedShare { get; }

    /// <summary>Further room on each side, in the picture's own units (a panel's shadow does not grow with the panel).</summary>
    public float BleedUnits { get; }

    public float Resolution { get; }

    /// <summary>The share of the box the picture's solid body covers (the rest is glow and shadow).</summary>
    public float SolidShare { get; }

    /// <summary>
    /// The most texels per unit of the picture it is painted at, however large it is shown: for a
    /// large soft picture, which looks the same scaled up and would otherwise fill much of the atlas.
    /// </summary>
    public float? MaxDensity { get; init; }

    /// <summary>
    /// Everything it paints lies within this many box widths about its middle (a bike seen from above
    /// is narrower than its square box and the room for its flames): only that strip of it is drawn,
    /// so the clear sides are not blended for nothing. Null: the whole painted area.
    /// </summary>
    public float? ContentWidth { get; init; }

    /// <summary>
    /// A convex outline, corners in shares of its box's half-width and half-height about its middle,
    /// within which everything it paints lies (a diamond, an arrowhead): only that shape of it is drawn.
    /// Null: the whole painted area.
    /// </summary>
    public System.Numerics.Vector2[]? Hull { get; init; }

    /// <summary>A world picture that grows in and fades up when its object arrives on the road (<see cref="World.Arrival"/>).</summary>
    public bool Arrives { get; init; }

    /// <summary>How a canvas picture is laid out from its stills.</summary>
    public CanvasLayout Layout { get; init; }

    /// <summary>
    /// A light the rules switch on and off, drawn inside a wide halo of this colour; left out of the
    /// still backdrop behind a menu, where nothing blinks. Null for anything else.
    /// </summary>
    public Color? LightHalo { get; init; }

    /// <summary>Its look changes with time alone: it has frames, or it is put together each frame.</summary>
    public bool MovesByItself => Frames > 1 || Layout is CanvasLayout.GuideLeft or CanvasLayout.GuideRight or CanvasLayout.Logo or CanvasLayout.TitleBike;

    /// <summary>The frame a looping picture shows at a moment.</summary>
    public int FrameAt(float seconds)
    {
        if (Frames == 1)
        {
            return 0;
        }

        float cycles = seconds / CycleSeconds;
        int frame = (int)((cycles - MathF.Floor(cycles)) * Frames);
        return Math.Clamp(frame, 0, Frames - 1);
    }

    /// <summary>The frame a one-shot picture shows at a progress of 0..1.</summary>
    public int FrameAtProgress(float progress) => Math.Clamp((int)(progress * Frames), 0, Frames - 1);

    /// <summary>The moment in the cycle a frame is painted at.</summary>
    public float TimeOf(int frame) => (frame + 0.5f) / Frames * CycleSeconds;

    public float Bleed(float w, float h) => BleedUnits + BleedShare * MathF.Min(w, h);
}
