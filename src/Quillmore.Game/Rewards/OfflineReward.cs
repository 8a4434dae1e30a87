using Quillmore.Engine.Clock;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Rewards;

/// <summary>
/// Gold that accrues while the player is away, counted from the last collect: the popup shows what
/// has accrued, the level, the gold an hour and the next level's price. Collect it, collect it twice
/// for an advert, or spend gold on a level, which raises both the rate and the cap at once.
/// A collect restarts the clock and saves the gold as owed in one change, and pays it in another,
/// so a game killed before the pay-out pays it at its next start.
/// </summary>
public sealed class OfflineReward : Behaviour
{
    public const float PayDelay = 0.6f;

    /// <summary>How faint a label or badge is when it cannot be had (too dear, or the top level reached).</summary>
    public const float DimmedAlpha = 0.3f;

    private readonly Progress _progress;
    private readonly Purse _purse;
    private readonly ScreenFlow _screens;
    private readonly OfflineRewardWidgets _widgets;
    private readonly OfflineClock _offline;
    private readonly AdvertOffers _adverts;
    private readonly IAnalytics _analytics;
    private readonly ReminderPlanner _reminders;
    private readonly SoundEffects _sounds;
    private readonly IClock _clock;
    private int _earned;
    private TimedCall _payOut;

    public OfflineReward(Progress progress, Purse purse, ScreenFlow screens, OfflineRewardWidgets widgets, OfflineClock offline,
        AdvertOffers adverts, IAnalytics analytics, ReminderPlanner reminders, SoundEffects sounds, IClock clock)
    {
        _progress = progress;
        _purse = purse;
        _screens = screens;
        _widgets = widgets;
        _offline = offline;
        _adverts = adverts;
        _analytics = analytics;
        _reminders = reminders;
        _sounds = sounds;
        _clock = clock;
        screens.OnBack(MenuState.OffReward, Close);
        adverts.OfflineDoublePaid += DoublePaid;
    }

    /// <summary>Gold collected by a run that was killed before paying it is paid as this one starts.</summary>
    public override void Start()
    {
        if (_progress.OwedOfflineGold > 0)
        {
            Log($"offline reward: {Formats.Plain(_progress.OwedOfflineGold)} gold collected before the last run stopped is paid now");
            PayOut();
        }
    }

    /// <summary>The main screen's OFFLINE control.</summary>
    public void Open()
    {
        _screens.Enter(MenuState.OffReward);
        Refresh();
        _sounds.Play(Sounds.Click);
    }

    public void Close()
    {
        _screens.Enter(MenuState.Main);
        _reminders.Plan();
        _sounds.Play(Sounds.Click);
    }

    public void Collect() => Collected(_earned);

    /// <summary>Asks for the advert; the popup stays open and pays only once the advert has paid.</summary>
    public void CollectDouble() => _adverts.OfferOfflineDouble();

    /// <summary>One level up for its price; the intervals already counted are worth the new level at once.</summary>
    public void Upgrade()
    {
        int level = _progress.OfflineLevel;
        int price = OfflineRewardRates.PriceOf(level);
        if (OfflineRewardRates.IsTopLevel(level) || _purse.Shown < price)
        {
            return;
        }

        _purse.Spend(price);
        _progress.SetOfflineLevel(level + 1);
        Refresh();
    }

    /// <summary>What has been collected is paid even when the game quits before its pay-out.</summary>
    public override void OnApplicationQuit()
    {
        _payOut.Cancel();
        PayOut();
    }

    private void DoublePaid()
    {
        Collected(2 * _earned);
        _analytics.Send("오프라인 리워드", ("OffRewardDoubleADCount", 1));
    }

    // The amount is kept when collected: the popup opened again before the pay-out shows a fresh
    // (empty) purse, which must not change what this collect pays.
    private void Collected(int amount)
    {
        _offline.RestartOwing(amount);
        _reminders.Plan();
        _payOut = Schedule(PayDelay, PayOut);
        Close();
    }

    private void PayOut()
    {
        if (_progress.PayOfflineGold() > 0)
        {
            _purse.CountUpToTotal();
        }
    }

    private void Refresh()
    {
        int level = _progress.OfflineLevel;
        int price = OfflineRewardRates.PriceOf(level);
        _widgets.Level.Text = Formats.Plain(level);
        _widgets.PerHour.Text = Formats.Plain(OfflineRewardRates.PerHour(level));
        _widgets.Price.Text = Formats.Money(price);

        DateTime now = _clock.Now;
        _earned = OfflineRewardRates.Earned(level, now - _offline.Since(now));
        _widgets.Earned.Text = Formats.Money(_earned);
        _widgets.Collect.Interactable = _earned > 0;
        _widgets.DoubleCollect.Interactable = _earned > 0;

        Rgba colour = _widgets.Level.Color;
        bool top = OfflineRewardRates.IsTopLevel(level);
        bool affordable = _purse.Shown >= price;
        float alpha = top || !affordable ? DimmedAlpha : 1f;
        _widgets.Level.Color = colour.WithAlpha(alpha);
        _widgets.PerHour.Color = colour.WithAlpha(alpha);
        _widgets.MaxBadge.GameObject.SetActive(top);
        _widgets.Upgrade.Interactable = !top && affordable;
        if (top)
        {
            _widgets.MaxBadge.Color = colour.WithAlpha(DimmedAlpha);
            _widgets.Price.Text = " ";
        }
        else
        {
            _widgets.Price.Color = colour.WithAlpha(alpha);
        }
    }
}
