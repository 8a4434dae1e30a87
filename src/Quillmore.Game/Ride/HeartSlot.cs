using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;

namespace Quillmore.Game.Ride;

/// <summary>
/// One heart slot of the ride display: its picture, full or empty, and when a hit last took its heart,
/// so the front end pops the heart out then, and flashes the screen's edge when that hit flashes.
/// </summary>
public sealed class HeartSlot : Component
{
    public HeartSlot(UiImage image) => Image = image;

    public UiImage Image { get; }

    public bool Full => Image.Sprite == Sprites.HeartOn;

    /// <summary>Scene seconds when a hit last emptied this slot; negative infinity before any.</summary>
    public double LostAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Scene seconds when a hit that emptied this slot last flashed the screen's edge; negative infinity before any.</summary>
    public double FlashedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Now, in scene seconds.</summary>
    public double Seconds => Scene.Time.Seconds;

    /// <summary>Shows the heart full or empty; <paramref name="hit"/> says a hit empties it, not a new ride, and <paramref name="flash"/> that it flashes.</summary>
    public void Show(bool full, bool hit, bool flash = false)
    {
        if (hit && Full && !full)
        {
            LostAt = Scene.Time.Seconds;
            if (flash)
            {
                FlashedAt = LostAt;
            }
        }

        Image.Sprite = full ? Sprites.HeartOn : Sprites.HeartOff;
    }
}
