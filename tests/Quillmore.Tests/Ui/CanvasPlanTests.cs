/*
 * Runs the game without a window and inspects the list of draw operations that the canvas plan
 * builds from its scene. Each test brings the game to a state, plans the canvas, then reads the
 * operations and flags back through the helpers at the end. The plan is a snapshot, so it has to
 * be made again after the game moves on and before anything new is asserted.
 */
using System.Numerics;
using Quillmore.Desktop.Rendering.Ui;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Ui;
using Quillmore.Game.World;
using Quillmore.Tests.Ride;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ui;

/// <summary>
/// What the window decides to draw on the canvas, from the facts the game gives it: the real game,
/// headless, planned by the window's own canvas plan at the canvas's own size.
/// </summary>
public sealed class CanvasPlanTests
{
    private readonly CanvasPlan _plan = new();

    [Fact]
    public void The_title_card_hides_the_main_screen_under_it_until_it_goes()
    {
        using var game = new TestGame();
        game.Seconds(1);
        Assert.NotNull(Plan(game));
        Assert.Contains(Sprites.Dim, Pictures());
        Assert.DoesNotContain(Sprites.ButtonGreen, Pictures());

        // Brings the total to 2.1 seconds, by which time the title card is gone and no occluder is
        // found.
        game.Seconds(1.1);
        Assert.Null(Plan(game));
        Assert.DoesNotContain(Sprites.Dim, Pictures());
        Assert.Contains(Sprites.ButtonGreen, Pictures());
        Assert.True(_plan.MenuShown);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_new_best_badge_shows_on_the_best_row_for_a_new_best_and_not_for_a_tie(int bestAgainstScore, bool shown)
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(4);
        while (game.Ride.Hearts > 0)
        {
            game.Hit();
        }

        // The saved best is set relative to the score just ridden. With a score of 40, -1 saves
        // 39, which the ride beats, and 0 saves 40, which it only ties.
        game.Host.Saved.SetInt(PrefKeys.HighScore, game.Ride.Timer.Score + bestAgainstScore);
        game.Seconds(2.1);
        Plan(game);

        Assert.Equal(shown, _plan.ShowsNewBest);
        if (shown)
        {
            (Vector2 row, _) = game.Game.Reported.Label(ObjectNames.ResultBest).GameObject.GetRequired<UiRect>().Bounds;
            // Bounds gives a centre, so the badge must be level with the middle of the best row's
            // label and no further right than that middle.
            Assert.Equal(row.Y, _plan.NewBestCentre.Y);
            Assert.InRange(_plan.NewBestCentre.X, 90f, row.X);
        }
    }

    [Fact]
    public void In_a_ride_the_hearts_and_the_counting_power_up_are_drawn_live_and_the_pause_panel_is_a_menu()
    {
        using var ride = new RideFixture();
        ride.DisarmRoad();
        ride.StartRide();
        // Placed with no offset from the rider, so the ride picks it up; its destruction is the
        // sign that the power-up has begun.
        GameObject star = ride.Place(RoadObjectKinds.Star.Template, ride.AroundRider(0f, 0f));
        ride.RideUntil(() => star.IsDestroyed);
        _plan.FindOccluder(ride.Scene);
        _plan.Plan(ride.Scene, 1f);

        Assert.False(_plan.MenuShown);
        CanvasOp countdown = Assert.Single(Ops(), op => op.Countdown is not null);
        Assert.True(countdown.Live);
        Assert.Equal(RoadObjectKinds.Star, countdown.Countdown!.Counting);
        Assert.All(Ops().Where(op => op.Heart is not null), op => Assert.True(op.Live));
        // Assert.All would pass with no hearts at all, so their number is checked as well.
        Assert.Equal(3, Ops().Count(op => op.Heart is not null));

        ride.Host.PressKey(Key.P);
        ride.Frames(1);
        // Planned again because the key press changed the scene; the earlier plan would still say
        // that no menu is shown.
        _plan.Plan(ride.Scene, 1f);
        Assert.True(_plan.MenuShown);
    }

    [Fact]
    public void The_focus_outline_follows_the_shape_of_the_focused_control()
    {
        using var game = new TestGame();
        game.PastIntro();
        Plan(game);
        Assert.Equal(ControlShape.Box, Assert.Single(Ops(), op => op.Focus is not null).Focus);

        // Moves the focus from a box-shaped control to a round one, which the next plan must pick
        // up.
        game.Host.PressKey(Key.DownArrow);
        game.Frames(1);
        Plan(game);
        Assert.Equal(ControlShape.Round, Assert.Single(Ops(), op => op.Focus is not null).Focus);
    }

    /// <summary>
    /// Looks for the occluder before planning and returns it, so a test can tell a covered main
    /// screen from a clear one, where it is null.
    /// </summary>
    private GameObject? Plan(TestGame game)
    {
        GameObject? occluder = _plan.FindOccluder(game.Scene);
        _plan.Plan(game.Scene, 1f);
        return occluder;
    }

    private List<CanvasOp> Ops() => [.. Enumerable.Range(0, _plan.Count).Select(i => _plan[i])];

    /// <summary>
    /// Keeps one entry per operation, null for those that draw no image.
    /// </summary>
    private List<string?> Pictures() => [.. Ops().Select(op => op.Image?.Sprite)];
}
