using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;

namespace Quillmore.Game.Ride;

/// <summary>
/// One heart slot of the ride display: its picture, full or empty, and when a hit last took its heart,
/// so the front end pops the heart out and flashes the screen's edge then.
/// </summary>
public sealed class HeartSlot : Component
{
    public HeartSlot(UiImage image) => Image = image;

    public UiImage Image { get; }

    public bool Full => Image.Sprite == Sprites.HeartOn;

    /// <summary>Scene seconds when a hit last emptied this slot; negative infinity before any.</summary>
    public double LostAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Shows the heart full or empty; <paramref name="hit"/> says a hit empties it, not a new ride.</summary>
    public void Show(bool full, bool hit)
    {
        if (hit && Full && !full)
        {
            LostAt = Scene.Time.Seconds;
        }

        Image.Sprite = full ? Sprites.HeartOn : Sprites.HeartOff;
    }
}
