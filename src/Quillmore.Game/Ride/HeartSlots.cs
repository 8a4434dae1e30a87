namespace Quillmore.Game.Ride;

/// <summary>The five heart slots of the ride display: which exist for this bike, and which are still full.</summary>
public sealed class HeartSlots
{
    public const int Count = 5;

    private readonly HeartSlot[] _slots;
    private readonly EdgeFlashes _flashes;

    public HeartSlots(IReadOnlyList<HeartSlot> slots, EdgeFlashes flashes)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(slots.Count, Count);
        _slots = [.. slots];
        _flashes = flashes;
    }

    public HeartSlot this[int slot] => _slots[slot];

    /// <summary>A ride's start: slots 1..hearts for bikes of 1 to 4 hearts; all five otherwise.</summary>
    public void ShowSlotsFor(int hearts)
    {
        for (int i = 0; i < Count; i++)
        {
            _slots[i].GameObject.SetActive(hearts is < 1 or > 4 || i < hearts);
        }
    }

    /// <summary>A continue brings back the first three slots the bike has; the last two keep their state.</summary>
    public void ShowSlotsAfterContinue(int bikeHearts)
    {
        _slots[0].GameObject.SetActive(true);
        _slots[1].GameObject.SetActive(bikeHearts != 1);
        _slots[2].GameObject.SetActive(bikeHearts is not (1 or 2));
    }

    /// <summary>Full heart for each heart still held, empty for each one lost; odd counts leave the sprites alone.</summary>
    public void Show(int hearts) => Show(hearts, hit: false);

    /// <summary>A hit took a heart: as <see cref="Show(int)"/>, and the slots it empties note when.</summary>
    public void Lose(int hearts) => Show(hearts, hit: true);

    private void Show(int hearts, bool hit)
    {
        if (hearts < 0 || hearts > Count)
        {
            return;
        }

        bool flash = false;
        bool decided = false;
        for (int i = 0; i < Count; i++)
        {
            bool full = i + 1 <= hearts;
            if (hit && !decided && _slots[i].Full && !full)
            {
                decided = true;
                flash = _flashes.TryStart(_slots[i].Seconds);
            }

            _slots[i].Show(full, hit, flash);
        }
    }
}
