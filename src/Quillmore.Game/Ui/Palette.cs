using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui;

/// <summary>The game's colours, so every screen speaks the same look.</summary>
public static class Palette
{
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba TextDark = Rgba.Hex(0x2B2340);
    public static readonly Rgba Gold = Rgba.Hex(0xFFD23F);
    public static readonly Rgba Accent = Rgba.Hex(0x7CF3FF);
    public static readonly Rgba Muted = Rgba.Hex(0xB9B4D0);
    public static readonly Rgba Bar = Rgba.Hex(0x1B1530, 190);
    public static readonly Rgba Card = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba Night = Rgba.Hex(0x1E1838);
    public static readonly Rgba DimBehindPopup = Rgba.Hex(0x000000, 150);
    public static readonly Rgba Guide = Rgba.Hex(0xFFFFFF, 255);

    /// <summary>The ride's pause control: a round button in the top bar's own blue, its icon white.</summary>
    public static readonly Rgba PauseControl = Rgba.Hex(0x4A5FD0, 255);
}
