namespace Quillmore.Game.Ui.Screens;

/// <summary>A rectangle on the canvas (or in a block's design), by its left, top, width and height; y down.</summary>
public readonly record struct UiBox(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;

    public float Bottom => Top + Height;

    public float CentreX => Left + Width / 2f;

    public float CentreY => Top + Height / 2f;

    public static UiBox Around(float centreX, float centreY, float width, float height) =>
        new(centreX - width / 2f, centreY - height / 2f, width, height);

    /// <summary>The box made smaller by <paramref name="margin"/> on every side.</summary>
    public UiBox Inset(float margin) => Inset(margin, margin);

    public UiBox Inset(float x, float y) => new(Left + x, Top + y, Math.Max(0f, Width - 2f * x), Math.Max(0f, Height - 2f * y));

    /// <summary>The part below the first <paramref name="height"/> units.</summary>
    public UiBox Below(float height) => new(Left, Top + height, Width, Math.Max(0f, Height - height));

    /// <summary>The left share of the box, <paramref name="share"/> of its width.</summary>
    public UiBox LeftPart(float share) => new(Left, Top, Width * share, Height);

    /// <summary>The right share of the box, <paramref name="share"/> of its width.</summary>
    public UiBox RightPart(float share) => new(Right - Width * share, Top, Width * share, Height);

    /// <summary>The top share of the box, <paramref name="share"/> of its height.</summary>
    public UiBox TopPart(float share) => new(Left, Top, Width, Height * share);

    /// <summary>The bottom share of the box, <paramref name="share"/> of its height.</summary>
    public UiBox BottomPart(float share) => new(Left, Bottom - Height * share, Width, Height * share);

    /// <summary>At most this wide, centred where it was.</summary>
    public UiBox AtMostWide(float width) => width >= Width ? this : new(CentreX - width / 2f, Top, width, Height);

    /// <summary>The largest scale at which <paramref name="content"/> fits inside this box.</summary>
    public float FitScale(UiBox content) =>
        Math.Max(0.01f, Math.Min(Width / Math.Max(1f, content.Width), Height / Math.Max(1f, content.Height)));
}
