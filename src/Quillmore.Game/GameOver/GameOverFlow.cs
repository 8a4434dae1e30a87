using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Ride;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Ui;

namespace Quillmore.Game.GameOver;

/// <summary>
/// After the last heart: the result, one continue per ride paid by an advert, the gold helmet's
/// doubling, and the collect that pays the ride gold into the purse and returns to the main screen,
/// or the quick restart that pays it and starts the next ride at once. From the press of COLLECT (or
/// RIDE AGAIN) the gold is the player's: it is saved as owed then, and paid into the total in one
/// change with clearing that, so a game killed while the coins fly pays at its next start.
/// </summary>
public sealed class GameOverFlow : Behaviour
{
    public const float NoThanksDelay = 1f;
    public const float HelmetCheckDelay = 0.1f;
    public const float AdvertCheckDelay = 0.2f;

    private readonly ScreenFlow _screens;
    private readonly RideSession _ride;
    private readonly Scoreboard _scoreboard;
    private readonly Purse _purse;
    private readonly Progress _progress;
    private readonly BikeChoice _bikes;
    private readonly AdvertOffers _adverts;
    private readonly IAnalytics _analytics;
    private readonly GameOverWidgets _widgets;
    private readonly CollectAnimation _collect;
    private bool _collectPressed;
    private bool _rideAgain;
    private TimedCall _helmetCheck;

    public GameOverFlow(ScreenFlow screens, RideSession ride, Scoreboard scoreboard, Purse purse, Progress progress, BikeChoice bikes,
        AdvertOffers adverts, IAnalytics analytics, GameOverWidgets widgets, CollectAnimation collect)
    {
        _screens = screens;
        _ride = ride;
        _scoreboard = scoreboard;
        _purse = purse;
        _progress = progress;
        _bikes = bikes;
        _adverts = adverts;
        _analytics = analytics;
        _widgets = widgets;
        _collect = collect;
        ride.Starting += NewRide;
        ride.GameOverDue += Display;
        adverts.ContinuePaid += TakeContinue;
        collect.Finished += AfterCollect;
    }

    /// <summary>A ride's gold collected by a run that was killed before paying it is paid as this one starts.</summary>
    public override void Start()
    {
        int owed = _progress.OwedRideGold;
        if (owed > 0)
        {
            Log($"collect: {Formats.Plain(owed)} gold collected before the last run stopped is paid now");
            _progress.PayRideGold();
            _purse.Refresh();
        }
    }

    /// <summary>The continue has not been offered yet in this ride.</summary>
    public bool ContinueAvailable { get; private set; } = true;

    public void Display()
    {
        _screens.Show(Screen.GameOver);
        _widgets.ResultGold.Text = Formats.D5(_ride.Gold);
        int score = _ride.Timer.Score;
        _widgets.ResultScore.Text = Formats.D3(score);
        _widgets.NewBest.IsNewBest = _scoreboard.Record(score);
        _widgets.ResultBest.Text = Formats.D3(_scoreboard.Best);
        if (ContinueAvailable)
        {
            Log("firstStart is true call continue");
            _widgets.Continue.GameObject.SetActive(true);
            _widgets.CollectButton.SetActive(false);
            _widgets.RideAgainButton.SetActive(false);
            _widgets.WatchButton.SetActive(false);
            _widgets.NoThanksButton.SetActive(false);
            Schedule(NoThanksDelay, ShowNoThanks);
            _widgets.Continue.Show();
            ContinueAvailable = false;
        }
        else
        {
            _widgets.Continue.GameObject.SetActive(false);
            _widgets.NoThanksButton.SetActive(false);
            ShowCollect();
        }

        _analytics.Send("플레이 종료", ("GamePlayTime", score), ("GameHighScore", _scoreboard.Best),
            ("GamePlayedBike", _bikes.Browsed), ("GameGetGold", _ride.Gold));
    }

    public void Continue() => _adverts.OfferContinue();

    public void NoThanks()
    {
        if (_widgets.Continue.GameObject.ActiveInHierarchy)
        {
            _widgets.Continue.UseContinue();
            _widgets.Continue.GameObject.SetActive(false);
        }

        _widgets.NoThanksButton.SetActive(false);
        ShowCollect();
    }

    /// <summary>The collect control was pressed: the ride is over and its gold on the way to the purse.</summary>
    public event Action? Collecting;

    /// <summary>A second press while the coins fly is ignored.</summary>
    public void Collect()
    {
        if (_collectPressed)
        {
            return;
        }

        TakeGold();
        _widgets.RideAgainButton.SetActive(false);
        _collect.Play(_ride.Gold, _purse.Shown);
    }

    /// <summary>
    /// The quick restart, shown beside COLLECT: the same steps as COLLECT then PLAY, without the
    /// coins' flight. The gold helmet still doubles the gold (at once, if its check is still to
    /// come), a long ride's advert still shows, and the next ride starts once it is closed.
    /// </summary>
    public void RideAgain()
    {
        if (_collectPressed)
        {
            return;
        }

        if (_helmetCheck.IsPending)
        {
            _helmetCheck.Cancel();
            CheckGoldHelmet();
        }

        _rideAgain = true;
        TakeGold();
        AfterCollect();
    }

    // What COLLECT and RIDE AGAIN both do first: the gold is the player's from here on.
    private void TakeGold()
    {
        _collectPressed = true;
        _widgets.WatchButton.SetActive(false);
        Collecting?.Invoke();
        Log("action home");
        _progress.OweRideGold(_ride.Gold);
    }

    private void NewRide()
    {
        _collectPressed = false;
        _rideAgain = false;
        ContinueAvailable = true;
    }

    /// <summary>The continue's advert has paid: the offer goes and the ride goes on.</summary>
    public void TakeContinue()
    {
        _widgets.Continue.UseContinue();
        _ride.ContinueRide();
        _analytics.Send("이어하기 광고시청", ("ContinueADCount", 1));
    }

    private void ShowNoThanks()
    {
        GameObject button = _widgets.NoThanksButton;
        button.SetActive(true);
        button.LocalScale = Vector3.Zero;
        Scene.Tweens.Sequence(button).ScaleTo(Vector3.One, 0.2f).ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.1f);
    }

    /// <summary>The collect shape: the amount on the control, and the helmet check a moment later.</summary>
    private void ShowCollect()
    {
        _widgets.CollectButton.SetActive(true);
        _widgets.RideAgainButton.SetActive(true);
        _widgets.WatchButton.SetActive(true);
        _widgets.CollectAmount.Text = Formats.Money(_ride.Gold);
        _helmetCheck = Schedule(HelmetCheckDelay, CheckGoldHelmet);
    }

    /// <summary>Every way to the collect control passes here once per ride, so the gold doubles once.</summary>
    private void CheckGoldHelmet()
    {
        if (!_progress.WearsGoldHelmet)
        {
            _widgets.GoldHelmet.SetActive(false);
            return;
        }

        _ride.DoubleGold();
        if (_collectPressed)
        {
            // Pressed within the tenth of a second before the check: the doubled gold is what is owed.
            _progress.OweRideGold(_ride.Gold);
        }

        _widgets.CollectAmount.Text = Formats.Money(_ride.Gold);
        _widgets.GoldHelmet.SetActive(true);
        Pulse.Bump(Scene.Tweens, _widgets.GoldHelmet);
    }

    private void AfterCollect()
    {
        _widgets.GoldHelmet.SetActive(false);
        _screens.Enter(MenuState.Main);
        _scoreboard.ShowOnMain();
        _progress.PayRideGold();
        _purse.Refresh();

        if (!_rideAgain)
        {
            Schedule(AdvertCheckDelay, CheckLongRideAdvert);
            return;
        }

        // PLAY at once, between frames as a press of PLAY is, or when a long ride's advert comes up,
        // once it is closed: the scene stands still under an advert, and this call waits with it.
        CheckLongRideAdvert();
        Scene.BeforeNextFrame(_ride.StartRide);
    }

    private void CheckLongRideAdvert() => _adverts.AfterRide(_ride.Timer.Score);
}
