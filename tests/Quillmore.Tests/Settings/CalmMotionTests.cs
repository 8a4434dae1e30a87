using Quillmore.Engine.Scene;
using Quillmore.Game.Ride;
using Quillmore.Game.World;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Settings;

/// <summary>Calm motion turns the camera's shake and every flash off; without it, the flashes that cover much of the screen stay under three a second.</summary>
public sealed class CalmMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_shakes_and_flashes_and_mines_blink_only_without_calm_motion(bool calm)
    {
        using var game = new TestGame();
        game.Settings.CalmMotion = calm;
        game.PastIntro().Press("gameStart").Seconds(1);

        // The view leaves its place over the bike only while it shakes.
        game.Hit();
        float moved = 0f;
        for (int frame = 0; frame < 10; frame++)
        {
            game.Frames(1);
            System.Numerics.Vector3 offset = game.Game.Camera.GameObject.Position - game.Game.Rider.GameObject.Position - Quillmore.Game.Flow.QuillmoreScene.CameraOffset;
            moved = Math.Max(moved, offset.Length());
        }

        Assert.Equal(!calm, moved > 0.01f);
        Assert.Equal(!calm, FlashedAt(game) > double.NegativeInfinity);

        GameObject mine = game.Scene.FindGameObjectsWithTag(WorldPrefabs.MineTag)[0];
        GameObject light = mine.FindChild("eff_mine")!;
        var lit = new HashSet<bool>();
        for (int frame = 0; frame < 60; frame++)
        {
            game.Frames(1);
            lit.Add(light.ActiveSelf);
        }

        Assert.Equal(calm ? [true] : [false, true], lit.Order());
    }

    [Fact]
    public void However_fast_the_hits_come_the_edge_flashes_under_three_times_a_second()
    {
        using var game = new TestGame();
        game.PastIntro().Press("gameStart").Seconds(1);
        var flashes = new List<double>();
        for (int frame = 0; frame < 180; frame++)
        {
            // A hit every 0.1 s, the hearts given back each time (as a continue does) so the ride goes on.
            if (frame % 6 == 0)
            {
                game.Ride.RestoreHearts();
                game.Game.Hud.Hearts.Show(game.Ride.Hearts);
                game.Hit();
            }

            game.Frames(1);
            double at = FlashedAt(game);
            if (at > double.NegativeInfinity && (flashes.Count == 0 || flashes[^1] != at))
            {
                flashes.Add(at);
            }
        }

        Assert.True(flashes.Count >= 5, $"{flashes.Count} flashes from 30 hits");
        for (int i = 1; i < flashes.Count; i++)
        {
            Assert.True(flashes[i] - flashes[i - 1] >= EdgeFlashes.MinimumGap - 1e-9, $"flashes {flashes[i - 1]:0.000} and {flashes[i]:0.000} s");
        }

        for (int i = 3; i < flashes.Count; i++)
        {
            Assert.True(flashes[i] - flashes[i - 3] > 1.0, "three flashes fell within a second");
        }
    }

    /// <summary>When a hit last flashed the screen's edge, as the picture reads it from the heart slots.</summary>
    private static double FlashedAt(TestGame game) =>
        Enumerable.Range(0, HeartSlots.Count).Max(slot => game.Game.Hud.Hearts[slot].FlashedAt);
}
