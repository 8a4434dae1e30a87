namespace Quillmore.Game.Replays;

/// <summary>
/// The order of the kept rides and which of them stay: best first by seconds, the earlier of two
/// equal rides first; the ten best stay, and the last ride stays whatever it made.
/// </summary>
public static class RideRanking
{
    public const int BestKept = 10;

    public static int Compare(KeptRide a, KeptRide b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        int bySeconds = b.Record.Outcome.Seconds.CompareTo(a.Record.Outcome.Seconds);
        if (bySeconds != 0)
        {
            return bySeconds;
        }

        // A second ride of the same second is named with a number after the first's name.
        int byDate = a.Record.Date.CompareTo(b.Record.Date);
        return byDate != 0 ? byDate : a.Name.Length != b.Name.Length ? a.Name.Length.CompareTo(b.Name.Length) : string.CompareOrdinal(a.Name, b.Name);
    }

    /// <summary>Adds <paramref name="last"/> to the kept rides; returns those that stay (best first) and those that go.</summary>
    public static (List<KeptRide> Stay, List<KeptRide> Go) Add(IEnumerable<KeptRide> kept, KeptRide last)
    {
        var all = new List<KeptRide>(kept) { last };
        all.Sort(Compare);
        var stay = new List<KeptRide>();
        var go = new List<KeptRide>();
        for (int i = 0; i < all.Count; i++)
        {
            (i < BestKept || ReferenceEquals(all[i], last) ? stay : go).Add(all[i]);
        }

        return (stay, go);
    }
}
