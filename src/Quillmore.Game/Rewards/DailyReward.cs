using Quillmore.Engine.Clock;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Rewards;

/// <summary>
/// The seven-step login reward: once per calendar date, when the intro ends, a popup shows the seven
/// days with the one paid now highlighted; closing it pays, 0.6 s later. Steps count the dates the
/// game was opened on, not days in a row; the seventh gives the gold helmet and ends the calendar.
/// A step is saved as taken and owed in one change, and as paid in another, so a game killed with
/// the popup open (or in the moment before the pay-out) pays the step at its next start.
/// </summary>
public sealed class DailyReward : Behaviour
{
    public const float PayDelay = 0.6f;

    private static readonly int[] Amounts = [50, 100, 150, 200, 250, 500, 0];

    private readonly Progress _progress;
    private readonly Purse _purse;
    private readonly ScreenFlow _screens;
    private readonly DailyRewardWidgets _widgets;
    private readonly IAnalytics _analytics;
    private readonly ReminderPlanner _reminders;
    private readonly IClock _clock;
    private bool _waiting;
    private TimedCall _payOut;

    public DailyReward(Progress progress, Purse purse, ScreenFlow screens, DailyRewardWidgets widgets, IAnalytics analytics,
        ReminderPlanner reminders, IClock clock)
    {
        _progress = progress;
        _purse = purse;
        _screens = screens;
        _widgets = widgets;
        _analytics = analytics;
        _reminders = reminders;
        _clock = clock;
        for (int day = 0; day < Progress.DailyStepCount; day++)
        {
            widgets.Amounts[day].Text = Formats.Money(Amounts[day]);
        }

        screens.OnBack(MenuState.DailyReward, Close);
    }

    /// <summary>The gold of the step with table index <paramref name="steps"/> (the seventh, the helmet's, holds 0).</summary>
    public static int AmountOf(int steps) => Amounts[steps];

    /// <summary>
    /// At the end of the intro: the next step, if one is due today, is taken and its popup opens, on the
    /// main screen. A player who is elsewhere by then (a ride started under the intro, the exit popup)
    /// gets it on coming back to the main screen.
    /// </summary>
    public void Offer()
    {
        _waiting = true;
        OfferOnMain();
    }

    /// <summary>A step taken by a run that was killed before paying it is paid as this one starts.</summary>
    public override void Start()
    {
        if (_progress.OwedDailyStep > 0)
        {
            Log($"daily reward: step {Formats.Plain(_progress.OwedDailyStep)} was taken before the last run stopped and is paid now");
            PayOut();
        }
    }

    public override void Update() => OfferOnMain();

    private void OfferOnMain()
    {
        if (!_waiting || _screens.Menu != MenuState.Main)
        {
            return;
        }

        _waiting = false;
        int steps = _progress.DailySteps;
        string today = Formats.DailyStamp(_clock.Now);
        if (steps >= Progress.DailyStepCount || _progress.LastRewardDate == today)
        {
            return;
        }

        Log("dailyRewardDecide : " + Formats.Plain(Amounts[steps]));
        Log("daysReward : " + Formats.Plain(steps));
        _progress.TakeDailyStep(steps + 1, today);
        _screens.Enter(MenuState.DailyReward);
        ShowCovers(steps + 1);
    }

    /// <summary>The popup's control and the back key.</summary>
    public void Close()
    {
        _screens.Enter(MenuState.Main);
        _payOut = Schedule(PayDelay, PayOut);
    }

    /// <summary>A step taken is paid even when the game quits before its pay-out (or with the popup still open).</summary>
    public override void OnApplicationQuit()
    {
        _payOut.Cancel();
        PayOut();
    }

    private void ShowCovers(int today)
    {
        for (int day = 1; day <= _widgets.Covers.Count; day++)
        {
            UiImage cover = _widgets.Covers[day - 1];
            cover.GameObject.SetActive(day <= today);
            cover.Sprite = day == today ? Sprites.DayCoverOn : Sprites.DayCoverOff;
        }
    }

    private void PayOut()
    {
        int step = _progress.OwedDailyStep;
        if (step == 0)
        {
            return;
        }

        int gold = Amounts[step - 1];
        Log("dailyRewardDecide : " + Formats.Plain(gold));
        _progress.PayDailyStep(gold, goldHelmet: step == Progress.DailyStepCount);
        _purse.CountUpToTotal();
        _analytics.Send("데일리 리워드 수령", ("DailyRewardCount", step));
        _reminders.Plan();
    }
}
