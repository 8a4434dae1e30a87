using Quillmore.Engine.Widgets;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Ui;

/// <summary>The text-size setting, handed to the canvas: its screens lay themselves out again for the larger text, at once.</summary>
public static class TextScaling
{
    public static void Follow(Canvas canvas, PlayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(settings);
        canvas.TextScale = Scale(settings.TextSize);
        settings.Changed += () => canvas.TextScale = Scale(settings.TextSize);
    }

    public static float Scale(TextSize size) => (int)size / 100f;
}
