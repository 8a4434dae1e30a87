namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// How a power-up's pictures show its last second: they blink, two and a half times a second (under
/// the three flashes a second that are safe to show), or under calm motion fade out steadily instead.
/// </summary>
public static class LastSecond
{
    public const float BlinkHz = 2.5f;

    /// <summary>The alpha to draw at, with <paramref name="secondsLeft"/> to go, at scene time <paramref name="time"/>.</summary>
    public static float Alpha(float secondsLeft, float time, bool calm)
    {
        if (secondsLeft >= 1f)
        {
            return 1f;
        }

        if (calm)
        {
            return 0.3f + 0.7f * MathF.Max(0f, secondsLeft);
        }

        float phase = time * BlinkHz;
        return phase - MathF.Floor(phase) < 0.5f ? 1f : 0.3f;
    }
}
