using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Widgets;

public enum FillMethod
{
    /// <summary>Fill amount crops from the right.</summary>
    Horizontal,

    /// <summary>Fill amount sweeps clockwise from the top, as a countdown ring.</summary>
    Radial,
}

/// <summary>An image on the canvas: a named sprite drawn by the front end, tinted, partly filled.</summary>
public sealed class UiImage : Component
{
    public UiImage(string sprite) => this.Sprite = sprite;

    public string Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    private float _fillAmount = 1f;

    /// <summary>How much of the image shows, kept within 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
    public FillMethod Fill { get; set; } = FillMethod.Horizontal;
    public bool Enabled { get; set; } = true;

    /// <summary>An image that catches the pointer keeps clicks from reaching what lies under it.</summary>
    public bool BlocksPointer { get; set; } = true;
}
