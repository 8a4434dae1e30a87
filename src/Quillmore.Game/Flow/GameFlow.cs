using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Game.Services.Ads;

namespace Quillmore.Game.Flow;

/// <summary>
/// The game's start-up and its frame: the intro, the saved starting kit, the equipped bike, the
/// offline clock, the reminders, the music, and the daily reward when the intro ends; then each
/// frame the back key and, during a ride, the timer.
/// </summary>
public sealed class GameFlow : Behaviour
{
    public const float IntroSeconds = 2f;

    private readonly GameParts _parts;

    public GameFlow(GameParts parts) => _parts = parts;

    /// <summary>Creation: both ad networks start.</summary>
    public override void Awake() => _parts.Adverts.Start();

    /// <summary>First activation: the start-up sequence, in the order the game relies on.</summary>
    public override void Start()
    {
        _parts.Adverts.Mode = AdvertMode.None;
        _parts.Attribution.Start();
        _parts.Phase.State = GameState.Intro;
        _parts.Screens.ShowIntro(true);
        Schedule(IntroSeconds, EndIntro);
        _parts.Progress.MarkStartingKit();
        _parts.Screens.Enter(MenuState.Main);
        _parts.Scoreboard.ShowOnMain();
        _parts.Purse.Refresh();
        _parts.Bikes.EquipSaved(_parts.Rider);
        _parts.OfflineClock.Start();
        _parts.Reminders.Plan();
        _parts.Music.Apply();
    }

    public override void Update()
    {
        if (Scene.Input.GetKeyDown(Key.Escape))
        {
            _parts.Screens.Back();
        }

        if (_parts.Phase.IsPlaying)
        {
            _parts.Ride.Timer.Step(Time.DeltaTime);
        }
    }

    /// <summary>A ride started under the intro (by any input) keeps playing: only the intro's own state ends.</summary>
    private void EndIntro()
    {
        _parts.Screens.ShowIntro(false);
        if (_parts.Phase.State == GameState.Intro)
        {
            _parts.Phase.State = GameState.Ready;
        }

        _parts.DailyReward.Offer();
    }
}
