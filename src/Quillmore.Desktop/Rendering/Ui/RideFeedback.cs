using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>
/// What the ride display shows of what just happened, as the game tells it: a heart a hit took pops
/// out and the screen's edge flashes in the danger colour; the power-up countdown carries its power-up's
/// icon, which in its last second blinks as the aura on the bike does.
/// </summary>
public sealed class RideFeedback
{
    private const float PopSeconds = 0.45f;
    private const float FlashSeconds = 0.5f;
    private readonly CanvasBrush _brush;
    private float _hitAt = float.NegativeInfinity;

    public RideFeedback(CanvasBrush brush) => _brush = brush;

    /// <summary>The flash's colour: the danger colour of the player's palette.</summary>
    public Color Danger { get; set; } = ThreatPalette.Normal.Danger;

    /// <summary>Calm motion: the countdown's icon fades through its last second instead of blinking.</summary>
    public bool Calm { get; set; }

    /// <summary>A heart slot as it stands; one a hit has just emptied pops out, and the screen's edge flashes with it.</summary>
    public void Heart(HeartSlot slot, UiImage image, in Affine local, Vector2 size, Color tint)
    {
        float lostAt = (float)slot.LostAt;
        _hitAt = MathF.Max(_hitAt, (float)slot.FlashedAt);
        _brush.Still(image.Sprite, 0, local, size.X, size.Y, tint);
        float p = (_brush.Time - lostAt) / PopSeconds;
        if (p is >= 0f and < 1f)
        {
            float grow = 1f + 1.1f * BurstArt.EaseOut(p);
            _brush.Still(Sprites.HeartOn, 0, local.Scale(grow, grow), size.X, size.Y, Palette.Fade(tint, 1f - p));
        }
    }

    /// <summary>The icon of the power-up the countdown counts, just left of its number (which starts at <paramref name="left"/>), pulsing.</summary>
    public void CountdownIcon(PowerUpCountdown countdown, in Affine m, float left, float centreY, float fontSize)
    {
        if (countdown.Counting?.Icon is not { } icon)
        {
            return;
        }

        float side = fontSize * 1.15f;
        float secondsLeft = (float)(countdown.EndsAt - _brush.Time);
        float pulse = 1f + (secondsLeft < 1f ? 0.15f : 0.06f) * MathF.Sin(_brush.Time * 8f);
        float alpha = LastSecond.Alpha(secondsLeft, _brush.Time, Calm);
        _brush.Still(icon, 0, m.Translate(left - side * 0.65f, centreY).Scale(pulse, pulse), side, side, Palette.Fade(Palette.White, alpha));
    }

    /// <summary>The flash round the screen's edge, fading over half a second after a hit that flashes (the game decides which do).</summary>
    public void EdgeFlash(Rectangle viewport)
    {
        float p = (_brush.Time - _hitAt) / FlashSeconds;
        if (p is < 0f or >= 1f)
        {
            return;
        }

        // Painted small and stretched: it is a soft gradient.
        float k = _brush.Scale;
        float w = viewport.Width / k;
        float h = viewport.Height / k;
        var m = new Affine(k, 0f, 0f, k, viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f);
        if (_brush.Pictures.TryGet(PictureBook.EdgeFlash, 0, w, h, k, false, out AtlasRegion r))
        {
            // Only the bands round the edges: blending the clear middle over the whole road would cost the most of any layer.
            float clear = 2f * HudArt.EdgeFlashDepth * MathF.Min(w, h);
            _brush.Batch.DrawAround(r, m, w, h, w - clear, h - clear, Palette.Fade(Danger, (1f - p) * (1f - p)));
        }
    }
}
