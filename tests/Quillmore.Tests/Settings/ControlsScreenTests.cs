using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Game.Controls;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Settings;

/// <summary>
/// The controls screen driven as a player without a mouse drives it, through the window's own doors
/// (keys and pad buttons going down and up): rebinding by pressing, a refused clash, reset, and rides
/// steered with what was bound.
/// </summary>
public sealed class ControlsScreenTests
{
    [Fact]
    public void With_keys_alone_a_player_rebinds_steering_is_refused_a_clash_resets_and_rides_on_the_new_keys()
    {
        using var folder = new TempFolder();
        using (var game = new TestGame(folder.Path))
        {
            var keys = new Keyboard(game);
            game.PastIntro();
            keys.Tap(KeyCode.Down).Tap(KeyCode.Right).Tap(KeyCode.Right).Tap(KeyCode.Right).Tap(KeyCode.Enter);
            Assert.Equal(MenuState.Setting, game.Game.Screens.Menu);
            keys.Tap(KeyCode.Right).Tap(KeyCode.Down).Tap(KeyCode.Down).Tap(KeyCode.Down);
            Assert.Equal(ObjectNames.ControlsButton, Focused(game));
            keys.Tap(KeyCode.Enter);
            Assert.Equal(MenuState.Controls, game.Game.Screens.Menu);
            Assert.True(game.Shown(ObjectNames.Controls));
            Assert.Equal("actionBindKey 0", game.State().GetProperty("focus").GetString());

            // Steer left's first key becomes W; Left then only moves through menus.
            keys.Tap(KeyCode.Enter);
            Assert.Equal("PRESS A KEY FOR STEER LEFT (ESC KEEPS IT)", Message(game));
            keys.Tap(KeyCode.W);
            Assert.Equal("STEER LEFT: W", Message(game));
            Assert.Equal(["W", "A"], Keys(game, "steerLeft"));

            // W for steer right is refused: it would do two things in a ride.
            keys.Tap(KeyCode.Down).Tap(KeyCode.Enter).Tap(KeyCode.W);
            Assert.Equal("W IS TAKEN BY STEER LEFT: NOT CHANGED", Message(game));
            Assert.Equal(["Right", "D"], Keys(game, "steerRight"));

            // Escape leaves a waiting slot as it was, and stays on the screen.
            keys.Tap(KeyCode.Enter).Tap(KeyCode.Escape);
            Assert.Equal("KEPT AS IT WAS", Message(game));
            Assert.Equal(MenuState.Controls, game.Game.Screens.Menu);

            // The arrows may both steer and move the focus: the menus' moves take D as a second key.
            keys.Tap(KeyCode.Up).Tap(KeyCode.Right).Tap(KeyCode.Right).Tap(KeyCode.Right).Tap(KeyCode.Down).Tap(KeyCode.Right);
            Assert.Equal("actionBindKeyAlt 7", game.State().GetProperty("focus").GetString());
            keys.Tap(KeyCode.Enter).Tap(KeyCode.Space);
            Assert.Equal("PRESS KEEPS SPACE", Message(game));

            // Back to the settings, to the main screen, and a ride: W steers left, Left does not.
            keys.Tap(KeyCode.Escape);
            Assert.Equal(MenuState.Setting, game.Game.Screens.Menu);
            Assert.Equal(ObjectNames.ControlsButton, Focused(game));
            keys.Tap(KeyCode.Escape).Tap(KeyCode.Enter);
            Assert.Equal(GameState.Play, game.Game.Phase.State);
            game.Seconds(0.5);
            game.Host.Devices.KeyDown(KeyCode.Left);
            game.Seconds(0.3);
            Assert.Equal(0, game.Scene.Input.Steering);
            game.Host.Devices.KeyUp(KeyCode.Left);
            game.Host.Devices.KeyDown(KeyCode.W);
            game.Seconds(0.6);
            Assert.Equal(-1, game.Scene.Input.Steering);
            Assert.True(game.Game.Rider.GameObject.Rotation > 20f, $"rotation {game.Game.Rider.GameObject.Rotation}");
            game.Host.Devices.KeyUp(KeyCode.W);
            game.Frames(1);
            Assert.Equal(0, game.Scene.Input.Steering);
        }

        // The next launch keeps the binding; RESET puts every control back.
        using var next = new TestGame(folder.Path);
        var again = new Keyboard(next);
        next.PastIntro().Press(Operations.SettingsOpen).Press(Operations.ControlsOpen);
        Assert.Equal(["W", "A"], Keys(next, "steerLeft"));
        again.Tap(KeyCode.Down);
        for (int i = 0; i < 60 && Focused(next) != "ResetButton"; i++)
        {
            again.Tap(KeyCode.Tab);
        }

        again.Tap(KeyCode.Enter);
        Assert.Equal("EVERY CONTROL IS BACK TO ITS DEFAULT", Message(next));
        Assert.Equal(["Left", "A"], Keys(next, "steerLeft"));
        Assert.True(next.Settings.Controls.AreDefaults);
    }

    [Fact]
    public void With_a_pad_alone_a_player_moves_press_to_x_is_refused_a_clash_resets_and_steers_with_a_shoulder()
    {
        using var game = new TestGame();
        var pad = new Pad(game);
        game.PastIntro();
        pad.Flick(0, 1).Flick(1, 0).Flick(1, 0).Flick(1, 0).Tap(PadButton.A);
        pad.Flick(1, 0).Flick(0, 1).Flick(0, 1).Flick(0, 1).Tap(PadButton.A);
        Assert.Equal(MenuState.Controls, game.Game.Screens.Menu);

        // PRESS's pad slot: A waits, X is the new button; from then on X presses and A does not.
        pad.Flick(1, 0).Flick(1, 0).Flick(1, 0).Flick(0, 1).Flick(1, 0).Flick(1, 0);
        Assert.Equal("actionBindPad 7", game.State().GetProperty("focus").GetString());
        pad.Tap(PadButton.A);
        Assert.Equal("PRESS A PAD BUTTON FOR PRESS", Message(game));
        pad.Tap(PadButton.X);
        Assert.Equal("PRESS: X", Message(game));
        Assert.Equal("X", game.State().GetProperty("settings").GetProperty("pad").GetProperty("press").GetString());
        pad.Tap(PadButton.A);
        Assert.Equal("PRESS: X", Message(game));

        // BACK's slot, one down: X for back is refused, it presses already.
        pad.Flick(0, 1).Tap(PadButton.X);
        Assert.Equal("PRESS A PAD BUTTON FOR BACK", Message(game));
        pad.Tap(PadButton.X);
        Assert.Equal("X IS TAKEN BY PRESS: NOT CHANGED", Message(game));

        // STEER LEFT's pad slot takes the left shoulder: a button may steer and still do a menu's job elsewhere.
        pad.Flick(-1, 0).Flick(-1, 0).Flick(-1, 0).Flick(0, -1).Flick(0, -1);
        Assert.Equal("actionBindPad 0", game.State().GetProperty("focus").GetString());
        pad.Tap(PadButton.X).Tap(PadButton.LeftShoulder);
        Assert.Equal("STEER LEFT: LB", Message(game));

        // B leaves; back to the main screen; X starts a ride; the shoulder steers left.
        pad.Tap(PadButton.B).Tap(PadButton.B);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        pad.Tap(PadButton.X);
        Assert.Equal(GameState.Play, game.Game.Phase.State);
        game.Seconds(0.5);
        game.Host.Devices.PadDown(PadButton.LeftShoulder);
        game.Seconds(0.6);
        Assert.Equal(-1, game.Scene.Input.Steering);
        Assert.Equal("STICK or LB", game.Text(ObjectNames.SteeringHintLeft));
        game.Host.Devices.PadUp(PadButton.LeftShoulder);
        game.Frames(1);
        Assert.Equal(0, game.Scene.Input.Steering);

        // The ride's end with X: the offer runs out, NO THANKS, COLLECT. Then RESET, and A presses again.
        game.DieAndWait().Seconds(3.2);
        pad.Tap(PadButton.X).Tap(PadButton.X);
        game.Seconds(2.5);
        Assert.Equal(MenuState.Main, game.Game.Screens.Menu);
        pad.Flick(0, 1).Flick(1, 0).Flick(1, 0).Flick(1, 0).Tap(PadButton.X);
        pad.Flick(1, 0).Flick(0, 1).Flick(0, 1).Flick(0, 1).Tap(PadButton.X);
        for (int i = 0; i < 16 && Focused(game) is not ("ResetButton" or "BackButton"); i++)
        {
            pad.Flick(0, 1);
        }

        if (Focused(game) == "BackButton")
        {
            pad.Flick(-1, 0);
        }

        Assert.Equal("ResetButton", Focused(game));
        pad.Tap(PadButton.X);
        Assert.Equal("EVERY CONTROL IS BACK TO ITS DEFAULT", Message(game));
        pad.Tap(PadButton.B);
        Assert.Equal(MenuState.Setting, game.Game.Screens.Menu);
        pad.Tap(PadButton.A);
        Assert.Equal(MenuState.Controls, game.Game.Screens.Menu);
    }

    [Fact]
    public void A_slot_left_waiting_keeps_its_binding_after_five_seconds()
    {
        using var game = new TestGame();
        game.PastIntro().Press(Operations.SettingsOpen).Press(Operations.ControlsOpen).Press(Operations.BindKey, 9);
        Assert.Equal("PRESS A KEY FOR PAUSE (ESC KEEPS IT)", Message(game));

        game.Seconds(ControlsMenu.ListenSeconds + 0.1);
        Assert.Equal("NOTHING PRESSED: KEPT AS IT WAS", Message(game));
        new Keyboard(game).Tap(KeyCode.Q);
        Assert.Equal(["P"], Keys(game, "pause"));
    }

    [Theory]
    [InlineData("back")]
    [InlineData("pad b")]
    public void A_scripts_back_while_a_slot_waits_keeps_the_binding_and_the_screen(string line)
    {
        using var game = new TestGame(script:
            [$"2.2 press {Operations.SettingsOpen}", $"+0.1 press {Operations.ControlsOpen}", $"+0.1 press {Operations.BindKey} 9", "+0.1 " + line]);
        game.Seconds(2.6);

        Assert.Equal("KEPT AS IT WAS", Message(game));
        Assert.Equal(MenuState.Controls, game.Game.Screens.Menu);
        Assert.Equal(["P"], Keys(game, "pause"));
    }

    [Theory]
    [InlineData(GameAction.Pause, KeyCode.Enter, BindResult.Taken)]
    [InlineData(GameAction.Fullscreen, KeyCode.A, BindResult.Taken)]
    [InlineData(GameAction.FocusUp, KeyCode.A, BindResult.Bound)]
    [InlineData(GameAction.SteerLeft, KeyCode.Right, BindResult.Taken)]
    [InlineData(GameAction.SteerLeft, KeyCode.Up, BindResult.Bound)]
    [InlineData(GameAction.RideAgain, KeyCode.Space, BindResult.Taken)]
    [InlineData(GameAction.Back, KeyCode.Escape, BindResult.Unchanged)]
    public void A_key_is_shared_only_by_actions_that_never_work_in_the_same_place(GameAction action, KeyCode key, BindResult expected)
    {
        var bindings = new InputBindings();
        Assert.Equal(expected, bindings.BindKey(action, 1, key).Result);
        Assert.Equal(expected == BindResult.Bound, bindings.Key(action, 1) == key && !new InputBindings().Answers(action, key));
    }

    [Fact]
    public void Hints_name_the_bound_key_and_after_a_pad_show_its_button_as_the_pad_draws_it()
    {
        using var game = new TestGame();
        game.PastIntro();
        Assert.Equal(BindResult.Bound, game.Settings.Controls.BindKey(GameAction.Pause, 0, KeyCode.Q).Result);
        game.Host.Devices.KeyDown(KeyCode.Enter);
        game.Host.Devices.KeyUp(KeyCode.Enter);
        game.Seconds(1);

        // Paused by the key: "press Q to ride on", in words.
        game.Host.Devices.KeyDown(KeyCode.Q);
        game.Frames(2);
        Assert.True(game.Game.Pause.IsPaused);
        Assert.True(game.Scene.Find("PauseHint_Key")!.ActiveSelf);
        Assert.Equal("Q", game.Scene.Find("PauseHint_Key")!.GetRequired<Quillmore.Engine.Widgets.Label>().Text);
        Assert.False(game.Scene.Find("PauseHint_Glyph")!.ActiveSelf);
        game.Host.Devices.KeyUp(KeyCode.Q);
        game.Host.Devices.KeyDown(KeyCode.Q);
        game.Frames(2);
        Assert.False(game.Game.Pause.IsPaused);

        // Paused by the pad: the Start button's picture instead of a word.
        game.Host.Devices.PadDown(PadButton.Start);
        game.Frames(2);
        Assert.True(game.Game.Pause.IsPaused);
        Assert.False(game.Scene.Find("PauseHint_Key")!.ActiveSelf);
        Quillmore.Engine.Scene.GameObject glyph = game.Scene.Find("PauseHint_Glyph")!;
        Assert.True(glyph.ActiveSelf);
        Assert.Equal(Quillmore.Game.Art.Sprites.PadGlyph(PadButton.Start), glyph.GetRequired<Quillmore.Engine.Widgets.UiImage>().Sprite);
    }

    private static string? Focused(TestGame game) => game.Scene.Focus.Current?.GameObject.Name;

    private static string Message(TestGame game) => game.Text(ObjectNames.ControlsMessage);

    private static string[] Keys(TestGame game, string action) =>
        [.. game.State().GetProperty("settings").GetProperty("keys").GetProperty(action).EnumerateArray().Select(key => key.GetString()!)];

    /// <summary>Keys going down and up, one frame apart, as the window reports them.</summary>
    private sealed class Keyboard(TestGame game)
    {
        public Keyboard Tap(KeyCode key)
        {
            game.Host.Devices.KeyDown(key);
            game.Frames(1);
            game.Host.Devices.KeyUp(key);
            game.Frames(1);
            return this;
        }
    }

    /// <summary>A pad's buttons going down and up, and the stick flicked one way and back.</summary>
    private sealed class Pad(TestGame game)
    {
        public Pad Tap(PadButton button)
        {
            game.Host.Devices.PadDown(button);
            game.Frames(1);
            game.Host.Devices.PadUp(button);
            game.Frames(1);
            return this;
        }

        public Pad Flick(int x, int y)
        {
            game.Host.SetPadStick(new Vector2(x * 0.8f, y * 0.8f));
            game.Frames(1);
            game.Host.SetPadStick(Vector2.Zero);
            game.Frames(1);
            return this;
        }
    }
}
