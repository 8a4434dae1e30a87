/*
 * Brings a headless game one second into a ride in the constructor, then pauses it, by pointer or
 * by operation, and checks that ride clock, focus, hearts, game phase and panels agree. Operations
 * go through the shown controls, so a hidden control cannot be pressed. The tests share `_game`
 * only within one case, as xUnit builds the class anew for each.
 */
using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Flow;
using Quillmore.Game.Rider;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ride;

/// <summary>The ride's pause control for the mouse and the finger, and the pause panel's END RIDE.</summary>
public sealed class PauseTests : IDisposable
{
    private readonly TestGame _game = new();

    public PauseTests()
    {
        _game.PastIntro().Press(Operations.GameStart).Seconds(1);
    }

    public void Dispose() => _game.Dispose();

    private GameObject Control => _game.Game.Hud.PauseControl;

    [Fact]
    public void A_click_on_the_pause_control_holds_the_ride_steers_nothing_and_takes_no_focus()
    {
        Assert.True(Control.ActiveInHierarchy);
        // Nothing has the focus before the click, so the ResumeButton found focused later got it
        // from the pause.
        Assert.Null(_game.Scene.Focus.Refresh());

        // Pressed with the pointer, as a mouse player or a finger would: the press itself steers nowhere.
        Vector2 at = _game.Scene.Canvas.CanvasToWindow(Control.GetRequired<UiRect>().Bounds.Centre);
        _game.Host.PointerDown(at);
        // The pointer stays down for three frames, time enough for a press taken as steering to
        // show in the input or in the bike's side.
        _game.Frames(3);
        Assert.Equal(0, _game.Scene.Input.Steering);
        Assert.Equal(0, _game.Game.Rider.Side);
        _game.Host.PointerUp(at);
        _game.Frames(1);

        // Read once the pause has taken hold; the clock must then stay exactly equal for a whole
        // second, so no tolerance is given.
        float paused = _game.Ride.Timer.SecondsTotal;
        _game.Seconds(1);
        Assert.True(_game.Game.Pause.IsPaused);
        Assert.True(_game.Scene.IsPaused);
        Assert.Equal(paused, _game.Ride.Timer.SecondsTotal);
        Assert.True(_game.State().GetProperty("paused").GetBoolean());
        Assert.False(Control.ActiveInHierarchy);
        Assert.Equal("ResumeButton", _game.Scene.Focus.Refresh()?.GameObject.Name);

        _game.Press(Operations.Resume).Seconds(0.5);
        Assert.False(_game.Scene.IsPaused);
        Assert.True(Control.ActiveInHierarchy);
        Assert.True(_game.Ride.Timer.SecondsTotal > paused);
    }

    [Fact]
    public void The_pause_control_goes_with_the_last_heart()
    {
        while (_game.Ride.Hearts > 0)
        {
            _game.Hit();
        }

        _game.Frames(1);

        Assert.False(Control.ActiveInHierarchy);
        // The press must fail as well, so the ride cannot be paused by operation once the control
        // is hidden.
        Assert.False(_game.Host.PressControl(Operations.Pause, null));
    }

    [Fact]
    public void End_ride_crashes_the_bike_as_the_last_heart_would_and_the_continue_is_still_offered()
    {
        _game.Press(Operations.Pause).Press(Operations.EndRide);

        Assert.False(_game.Game.Pause.IsPaused);
        Assert.Equal(GameState.Ready, _game.Game.Phase.State);
        Assert.Equal(0, _game.Ride.Hearts);
        Assert.All(Enumerable.Range(0, 3), slot => Assert.False(_game.Game.Hud.Hearts[slot].Full));
        _game.Frames(1);
        Assert.Equal(UnitState.Die, _game.Game.Rider.State);
        Assert.False(_game.Shown(ObjectNames.GameOver));

        // The panel was still hidden one frame after the crash; it comes up within about two
        // seconds, and the offer with it.
        _game.Seconds(2.05);
        Assert.True(_game.Shown(ObjectNames.GameOver));
        Assert.True(_game.Shown(ObjectNames.ContinueOffer));

        // The continue gives the ride back with full hearts; ended again, it offers no second one.
        _game.Press(Operations.Continue);
        Assert.True(_game.Host.Ads.Finish());
        _game.Frames(2);
        // Phase and hearts are compared as one pair after the ad has finished, so the second END
        // RIDE below starts from a running ride with three hearts.
        Assert.Equal((GameState.Play, 3), (_game.Game.Phase.State, _game.Ride.Hearts));
        _game.Press(Operations.Pause).Press(Operations.EndRide).Seconds(2.05);
        Assert.True(_game.Shown(ObjectNames.GameOver));
        Assert.False(_game.Shown(ObjectNames.ContinueOffer));
    }
}
