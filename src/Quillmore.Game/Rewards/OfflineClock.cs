using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Rewards;

/// <summary>
/// When the offline reward last started to accrue: stored at the very first start and at every
/// collect, as local time to the second.
/// </summary>
public sealed class OfflineClock
{
    private readonly Progress _progress;
    private readonly IClock _clock;
    private readonly ILog _log;

    public OfflineClock(Progress progress, IClock clock, ILog log)
    {
        _progress = progress;
        _clock = clock;
        _log = log;
    }

    /// <summary>The very first launch starts the clock.</summary>
    public void Start()
    {
        if (_progress.OfflineCollectStamp.Length == 0)
        {
            _progress.SetOfflineCollectStamp(Formats.OfflineStamp(_clock.Now));
        }
    }

    /// <summary>A collect: the intervals count from now again, and <paramref name="gold"/> is owed, in one change.</summary>
    public void RestartOwing(int gold) => _progress.RestartOfflineOwing(Formats.OfflineStamp(_clock.Now), gold);

    /// <summary>
    /// The moment the reward accrues from. Never stored: now, so nothing has accrued. Stored but
    /// unreadable: a fresh interval, stored anew as now, with one line in the log.
    /// </summary>
    public DateTime Since(DateTime now)
    {
        string stamp = _progress.OfflineCollectStamp;
        if (stamp.Length == 0)
        {
            return now;
        }

        if (Formats.TryParseOfflineStamp(stamp, out DateTime since))
        {
            return since;
        }

        string fresh = Formats.OfflineStamp(now);
        _progress.SetOfflineCollectStamp(fresh);
        _log.Write($"offline reward: the stored collect time \"{OneLine.Cut(stamp)}\" cannot be read; it counts from now ({fresh})");
        return Formats.TryParseOfflineStamp(fresh, out DateTime stored) ? stored : now;
    }
}
