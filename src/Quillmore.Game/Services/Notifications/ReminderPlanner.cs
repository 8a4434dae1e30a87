using System.Globalization;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Rewards;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Services.Notifications;

/// <summary>
/// Decides the two reminders afresh: the offline purse filling up (six hours after the last
/// collect), and the next daily reward at noon of the next day. Run at the end of start-up, after
/// every daily pay-out, and when the offline reward is collected or its popup closes.
/// </summary>
public sealed class ReminderPlanner
{
    public const string Title = "Quillmore!";

    /// <summary>After this many daily steps the last one (the helmet) is announced no more.</summary>
    public const int LastAnnouncedStep = 5;

    private static readonly TimeSpan Noon = TimeSpan.FromHours(12);

    private readonly ReminderFront _front;
    private readonly Progress _progress;
    private readonly OfflineClock _offline;
    private readonly IClock _clock;
    private readonly ILog _log;

    public ReminderPlanner(ReminderFront front, Progress progress, OfflineClock offline, IClock clock, ILog log)
    {
        _front = front;
        _progress = progress;
        _offline = offline;
        _clock = clock;
        _log = log;
    }

    public static string OfflineBody(int gold) => "Hey, Offline Reward " + Formats.Plain(gold) + " Gold is here!";

    public static string DailyBody(int gold) => "Get today's special daily reward " + Formats.Plain(gold) + " Gold and buy your motorcycle right away!";

    public void Plan()
    {
        _front.ClearPending();
        DateTime now = _clock.Now;

        // None when the purse is full already: whole seconds to go, cut towards zero, are none.
        DateTime full = _offline.Since(now) + OfflineRewardRates.FullAfter;
        long toFull = (long)(full - now).TotalSeconds;
        _log.Write("totalSecond : " + toFull.ToString(CultureInfo.InvariantCulture));
        if (toFull > 0)
        {
            _front.Register(full, Title, OfflineBody(OfflineRewardRates.FullPurse(_progress.OfflineLevel)));
        }

        int steps = _progress.DailySteps;
        if (steps <= LastAnnouncedStep)
        {
            _front.Register(now.Date.AddDays(1) + Noon, Title, DailyBody(DailyReward.AmountOf(steps)));
        }
    }
}
