using Quillmore.Game.Economy;

namespace Quillmore.Game.Rewards;

/// <summary>
/// What the offline reward pays: one gold per level for every whole five minutes away, up to six
/// hours' worth, and what each level costs to raise.
/// </summary>
public static class OfflineRewardRates
{
    public const int MinutesPerInterval = 5;

    /// <summary>Six hours of five-minute intervals: the purse is full.</summary>
    public const int FullIntervals = 72;

    public static readonly TimeSpan FullAfter = TimeSpan.FromHours(6);

    /// <summary>Shown as the price at the top level, where nothing is for sale.</summary>
    public const int NoPrice = 9999;

    // The price of going from level L to L + 1, by L; level 0 does not exist. The step from 7 to 8
    // costs 2034, as it always has: players have paid it.
    private static readonly int[] Prices = [0, 576, 864, 1152, 1440, 1728, 2016, 2034, 2592, 2880];

    public static bool IsTopLevel(int level) => level >= Progress.OfflineLevelMax;

    public static int PriceOf(int level) => IsTopLevel(level) ? NoPrice : Prices[Math.Max(level, 1)];

    /// <summary>Gold an hour at a level, as the popup shows it.</summary>
    public static int PerHour(int level) => 60 / MinutesPerInterval * level;

    /// <summary>What a full purse (six hours or more) holds at a level.</summary>
    public static int FullPurse(int level) => FullIntervals * level;

    /// <summary>
    /// Whole five-minute intervals in a time away, from its days, hours and minutes (seconds do not
    /// count), at most six hours' worth. A clock set back gives a negative time away, which counts
    /// nothing until it has caught up.
    /// </summary>
    public static int Intervals(TimeSpan away)
    {
        long count = away.Minutes / MinutesPerInterval + 12L * away.Hours + 288L * away.Days;
        return (int)Math.Clamp(count, 0, FullIntervals);
    }

    public static int Earned(int level, TimeSpan away) => level * Intervals(away);
}
