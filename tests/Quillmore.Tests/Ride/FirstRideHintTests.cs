/*
 * Plays whole games to check when the steering hint shows, what it says and when it goes for good.
 * Hands turns a Device into the input that device would send, so one test body serves keys, pad
 * and touch. Tests about a later launch run two games on one TempFolder, the first disposed before
 * the second opens, so that only what was saved can carry over. The hint is read through its
 * object names, its label texts and their alpha.
 */
using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ride;

/// <summary>The first rides' hint: how to steer on the device used last, until the player has steered both ways, for good.</summary>
public sealed class FirstRideHintTests
{
    /// <summary>
    /// Public because a public test method takes it as a parameter. Hands names Keys and Pad and
    /// treats every other value as touch, so a new member would act as touch until it gets its own
    /// case.
    /// </summary>
    public enum Device
    {
        Keys,
        Pad,
        Touch,
    }

    [Theory]
    [InlineData(Device.Keys, "keys", "LEFT or A", "RIGHT or D")]
    [InlineData(Device.Pad, "pad", "STICK or D-PAD", "STICK or D-PAD")]
    [InlineData(Device.Touch, "touch", "HOLD THIS HALF", "HOLD THIS HALF")]
    public void It_shows_the_way_on_the_device_used_until_both_ways_are_steered_then_fades_for_good(Device device, string reported,
        string left, string right)
    {
        // Outlives the first game, so the launch at the end of the test finds its save.
        using var folder = new TempFolder();
        using (var game = new TestGame(folder.Path))
        {
            var hands = new Hands(game, device);
            game.PastIntro();
            // Starting with the device under test makes it the one used last before the hint is
            // first read.
            hands.Play();
            Assert.Equal(GameState.Play, game.Game.Phase.State);
            Assert.True(game.Shown(ObjectNames.SteeringHint));
            Assert.Equal(reported, game.State().GetProperty("steeringHint").GetString());
            Assert.Equal((left, right), (game.Text(ObjectNames.SteeringHintLeft), game.Text(ObjectNames.SteeringHintRight)));

            // One way only: that side dims, the hint stays, also into the next ride.
            hands.Steer(-1, 0.4);
            Assert.True(game.Shown(ObjectNames.SteeringHint));
            // Only the left has been steered so far, so its label must be the fainter of the two.
            Assert.True(Alpha(game, ObjectNames.SteeringHintLeft) < Alpha(game, ObjectNames.SteeringHintRight));
            game.Seconds(2);
            Assert.True(game.Shown(ObjectNames.SteeringHint));

            // Both ways: it fades within a second and stays away.
            hands.Steer(1, 0.4);
            // Looked at twice: half a second after the steering it is still fading, 0.7 s later it
            // is gone.
            game.Seconds(0.5);
            Assert.True(Alpha(game, ObjectNames.SteeringHintRight) < 1f);
            game.Seconds(0.7);
            Assert.False(game.Shown(ObjectNames.SteeringHint));
            Assert.Equal(System.Text.Json.JsonValueKind.Null, game.State().GetProperty("steeringHint").ValueKind);
            // Dies and rides again in the same game, to show that a new ride does not bring the
            // hint back.
            game.DieAndWait().Seconds(1.05).Press("actionNoThanks").Press("actionRideAgain").Seconds(1);
            Assert.False(game.Shown(ObjectNames.SteeringHint));
        }

        // A fresh game on the same folder: the hint can stay away here only because the save says
        // so.
        using var next = new TestGame(folder.Path);
        next.PastIntro().Press("gameStart").Seconds(1);
        Assert.False(next.Shown(ObjectNames.SteeringHint));
    }

    [Fact]
    public void A_player_who_steered_one_way_only_sees_it_again_at_the_next_launch_for_the_device_now_used()
    {
        using var folder = new TempFolder();
        using (var game = new TestGame(folder.Path))
        {
            game.PastIntro().Press("gameStart");
            // Steers right only, which leaves the left to learn and the hint up.
            new Hands(game, Device.Keys).Steer(1, 0.5);
            Assert.True(game.Shown(ObjectNames.SteeringHint));
            Assert.Equal("RIGHT or D", game.Text(ObjectNames.SteeringHintRight));

            // Picking up the pad mid-ride turns the hint to the pad's.
            game.Host.SetPadStick(new Vector2(0.1f, 0.9f));
            // One frame lets the game read the stick. Its sideways push is a mere 0.1 to the
            // right, the way already steered, so the left stays unlearned.
            game.Frames(1);
            Assert.Equal("STICK or D-PAD", game.Text(ObjectNames.SteeringHintRight));
        }

        using var next = new TestGame(folder.Path);
        next.PastIntro();
        Assert.False(next.Shown(ObjectNames.SteeringHint));
        // Enter starts the ride and also makes the keys the device used last, so the hint speaks
        // of keys although the first game ended on the pad.
        next.Host.PressKey(Key.Enter);
        next.Frames(1);
        Assert.True(next.Shown(ObjectNames.SteeringHint));
        Assert.Equal("LEFT or A", next.Text(ObjectNames.SteeringHintLeft));
    }

    [Fact]
    public void A_replay_shows_the_ride_without_the_hint()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(2).DieAndWait().Seconds(1.05).Press("actionNoThanks").Press("actionCollect").Seconds(2);
        // The hint has not been earned away, so its absence below comes from the replay and not
        // from a player who has learned to steer.
        Assert.False(game.Settings.SteeringLearned);
        game.Press("ridesOpen").Press("actionWatchRide", 0).Seconds(1);

        // The replay has a scene of its own in the viewer, apart from the one the game rides in.
        Quillmore.Engine.Scene.GameScene replay = game.Game.Viewer.Scene!;
        // The HUD is on, so the hint is not missing merely because the whole display is.
        Assert.True(replay.Find(ObjectNames.Hud)!.ActiveSelf);
        Assert.False(replay.Find(ObjectNames.SteeringHint)!.ActiveSelf);
    }

    /// <summary>
    /// Brings the label's alpha from 0 to 255 down to 0 to 1, where 1 is fully drawn.
    /// </summary>
    private static float Alpha(TestGame game, string label) => game.Game.Reported.Label(label).Color.A / 255f;

    /// <summary>One device's way to press PLAY and to steer.</summary>
    private sealed class Hands(TestGame game, Device device)
    {
        public void Play()
        {
            switch (device)
            {
                case Device.Keys:
                    game.Host.PressKey(Key.Enter);
                    break;
                case Device.Pad:
                    game.Host.PressPadButton(PadButton.A);
                    break;
                default:
                    // Looks the control up in the scene, so the tap follows the button if the
                    // layout moves it.
                    Vector3 at = PointerHits.FindControl(game.Scene, Operations.GameStart, null)!.GameObject.Position;
                    game.Host.PointerDown(new Vector2(at.X, at.Y));
                    // A frame between down and up lets the game see the press before the release.
                    game.Frames(1);
                    game.Host.PointerUp(new Vector2(at.X, at.Y));
                    break;
            }

            game.Frames(1);
        }

        /// <summary>
        /// Steers left for a negative side and right for a positive one, holds for the given
        /// seconds, lets go, then plays one more frame so that the release is read before the
        /// caller looks.
        /// </summary>
        public void Steer(int side, double seconds)
        {
            switch (device)
            {
                case Device.Keys:
                    game.Host.SetKey(side < 0 ? Key.LeftArrow : Key.RightArrow, true);
                    game.Seconds(seconds);
                    game.Host.SetKey(side < 0 ? Key.LeftArrow : Key.RightArrow, false);
                    break;
                case Device.Pad:
                    game.Host.SetPadStick(new Vector2(side * 0.9f, 0f));
                    game.Seconds(seconds);
                    game.Host.SetPadStick(Vector2.Zero);
                    break;
                default:
                    // A fifth in from either edge, well inside its half: on a screen 1000 wide, x
                    // is 200 for left and 800 for right.
                    var at = new Vector2(game.Scene.Input.ScreenWidth * (side < 0 ? 0.2f : 0.8f), game.Scene.Input.ScreenHeight * 0.6f);
                    game.Host.PointerDown(at);
                    game.Seconds(seconds);
                    game.Host.PointerUp(at);
                    break;
            }

            game.Frames(1);
        }
    }
}
