using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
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
    private readonly Action _hide;
    private readonly Action _fadeStep;
    private bool _fading;
    private Rgba _colour;
    private float _progress;
    private float _alpha;

    public SteeringGuides(UiImage left, UiImage right)
    {
        _left = left;
        _right = right;
        _hide = Hide;
        _fadeStep = FadeStep;
    }

    /// <summary>A ride starts: both guides opaque; a fade already running carries on from where it was.</summary>
    public void Show()
    {
        _left.GameObject.SetActive(true);
        _right.GameObject.SetActive(true);
        Rgba opaque = _left.Color.WithAlpha(1f);
        _left.Color = opaque;
        _right.Color = opaque;
        Schedule(ShowSeconds, _hide);
    }

    private void Hide()
    {
        if (!_fading)
        {
            _fading = true;
            _colour = _left.Color;
            _progress = 0f;
            _alpha = Lerp(FadeStart, FadeEnd, _progress);
            FadeStep();
        }
    }

    // One step a frame, each by a timed call for the next frame made from one kept delegate, so a
    // ride's start makes no garbage. The guides stay shown but invisible until the next ride's start.
    private void FadeStep()
    {
        // The fade is over the frame after the guides reach nothing.
        if (_alpha <= 0f)
        {
            _fading = false;
            return;
        }

        _progress += Time.DeltaTime / FadeSeconds;
        _alpha = Lerp(FadeStart, FadeEnd, Math.Clamp(_progress, 0f, 1f));
        _left.Color = _colour.WithAlpha(_alpha);
        _right.Color = _colour.WithAlpha(_alpha);
        Schedule(GameTime.FrameSeconds, _fadeStep);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
