using System.Collections;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ride;

/// <summary>The two steering hints of a ride's start: shown opaque, then faded out over a second.</summary>
public sealed class SteeringGuides : Behaviour
{
    public const float ShowSeconds = 1f;
    private const float FadeStart = 1f;
    private const float FadeEnd = 0f;
    private const float FadeSeconds = 1f;

    private readonly UiImage _left;
    private readonly UiImage _right;
    private bool _fading;

    public SteeringGuides(UiImage left, UiImage right)
    {
        _left = left;
        _right = right;
    }

    /// <summary>A ride starts: both guides opaque; a fade already running carries on from where it was.</summary>
    public void Show()
    {
        _left.GameObject.SetActive(true);
        _right.GameObject.SetActive(true);
        Rgba opaque = _left.Color.WithAlpha(1f);
        _left.Color = opaque;
        _right.Color = opaque;
        Schedule(ShowSeconds, Hide);
    }

    private void Hide()
    {
        if (!_fading)
        {
            StartCoroutine(FadeOut());
        }
    }

    // The guides stay shown but invisible until the next ride's start.
    private IEnumerator FadeOut()
    {
        _fading = true;
        Rgba colour = _left.Color;
        float progress = 0f;
        float alpha = Lerp(FadeStart, FadeEnd, progress);
        while (alpha > 0f)
        {
            progress += Time.DeltaTime / FadeSeconds;
            alpha = Lerp(FadeStart, FadeEnd, Math.Clamp(progress, 0f, 1f));
            _left.Color = colour.WithAlpha(alpha);
            _right.Color = colour.WithAlpha(alpha);
            yield return null;
        }

        _fading = false;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
