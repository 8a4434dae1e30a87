using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Engine.Tweens;

namespace Quillmore.Game.GameOver;

/// <summary>
/// The collect: coins fly from the collect control to the purse (one coin for up to 9 gold, four for
/// more), each bursts where it lands, the purse counts up, and then the collect is finished. A ride
/// without gold finishes at once.
/// </summary>
public sealed class CollectAnimation : Behaviour
{
    public const int OneCoinLimit = 9;
    public const float FlightSeconds = 0.8f;
    public const float CountUpSeconds = 1.5f;
    private const float BaseShift = 10f;
    private const float OneCoinShift = 30f;
    private const float OneCoinDelay = 0.2f;
    private const float CountUpDelay = 0.8f;
    private const float OneCoinBurstDelay = 1.0f;
    private const float OneCoinEnd = 1.3f;
    private const float FourCoinsEnd = 1.9f;
    private static readonly (float Shift, float Delay)[] FourCoins = [(30f, 0.2f), (120f, 0.4f), (60f, 0.5f), (90f, 0.7f)];

    private readonly CollectWidgets _widgets;
    private int _from;
    private int _amount;
    private bool _running;
    private TimedCall _countUp;
    private TimedCall _burst;
    private TimedCall _finish;

    public CollectAnimation(CollectWidgets widgets) => _widgets = widgets;

    /// <summary>The collect is over: time to pay and go back to the main screen.</summary>
    public event Action? Finished;

    /// <summary>Flies <paramref name="amount"/> gold to the purse, which shows <paramref name="shownTotal"/> now.</summary>
    public void Play(int amount, int shownTotal)
    {
        _from = shownTotal;
        _amount = amount;
        _running = true;
        if (amount == 0)
        {
            Finish();
            return;
        }

        Vector3 basePoint = _widgets.PurseIcon.Position + new Vector3(BaseShift, 0f, 0f);
        if (amount <= OneCoinLimit)
        {
            GameObject coin = FlyingCoin(inheritIconScale: true);
            Scene.Tweens.Sequence(coin).Delay(OneCoinDelay)
                .MoveTo(basePoint + new Vector3(OneCoinShift, 0f, 0f), FlightSeconds, Ease.InQuad)
                .Then(() => Scene.Destroy(coin));
            _countUp = Schedule(CountUpDelay, StartCountUp);
            _burst = Schedule(OneCoinBurstDelay, BurstAtPurse);
            _finish = Schedule(OneCoinEnd, Finish);
            return;
        }

        foreach ((float shift, float delay) in FourCoins)
        {
            GameObject coin = FlyingCoin(inheritIconScale: false);
            Vector3 target = basePoint + new Vector3(shift, 0f, 0f);
            Scene.Tweens.Sequence(coin).Delay(delay)
                .MoveTo(target, FlightSeconds, Ease.InQuad)
                .Then(() =>
                {
                    Scene.Destroy(coin);
                    Burst(target);
                });
        }

        _countUp = Schedule(CountUpDelay, StartCountUp);
        _finish = Schedule(FourCoinsEnd, Finish);
    }

    /// <summary>Quitting while the coins fly pays them first: the gold is the player's once COLLECT is pressed.</summary>
    public override void OnApplicationQuit()
    {
        if (_running)
        {
            Finish();
        }
    }

    /// <summary>Cuts the count-up short; the labels then show the saved total.</summary>
    private void Finish()
    {
        _running = false;
        _countUp.Cancel();
        _burst.Cancel();
        _finish.Cancel();
        _widgets.Counter.Stop();
        Finished?.Invoke();
    }

    private void StartCountUp() => _widgets.Counter.StartCounter(_from, _from + _amount, CountUpSeconds);

    private void BurstAtPurse() => Burst(_widgets.PurseIcon.Position);

    private void Burst(Vector3 at)
    {
        GameObject burst = Scene.Instantiate(_widgets.BurstTemplate, at);
        burst.SetParent(_widgets.Screen);
    }

    private GameObject FlyingCoin(bool inheritIconScale)
    {
        GameObject coin = Scene.Instantiate(_widgets.CoinTemplate, _widgets.CollectButton.Position);
        if (inheritIconScale)
        {
            coin.LocalScale = _widgets.PurseIcon.LocalScale;
        }

        coin.SetParent(_widgets.Screen);
        return coin;
    }
}
