/*
 * Runs the headless game to check how the follow camera zooms and shakes. Both tests skip the
 * intro, set off one effect, then step the game and read the lens size or the camera's position.
 */
using System.Numerics;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ui;

public sealed class CameraTests
{
    /// <summary>
    /// The two distances pin the limit: 4.9 still counts as near, while 5.0 is already far.
    /// </summary>
    [Theory]
    [InlineData(4.9f, FollowCamera.NearSize)]
    [InlineData(5.0f, FollowCamera.FarSize)]
    public void An_enemy_close_by_zooms_in_and_a_far_one_out(float distance, float target)
    {
        using var game = new TestGame();
        game.PastIntro();
        var lens = game.Game.Camera.Lens;
        lens.OrthographicSize = 11f;
        var enemy = game.Scene.Create("Enemy", tag: "Enemy");
        enemy.Position = game.Game.Rider.GameObject.Position + new Vector3(distance, 0f, 0f);

        game.Seconds(4);
        // Compared to one decimal place, so the lens may still be a hair from its target after
        // four seconds.
        Assert.Equal(target, lens.OrthographicSize, 1);

        game.Scene.Destroy(enemy);
        game.Frames(1);
        // Read one frame after the enemy goes; from then on the size must hold exactly.
        float size = lens.OrthographicSize;
        game.Seconds(1);
        Assert.Equal(size, lens.OrthographicSize);
    }

    [Fact]
    public void A_shake_jitters_within_its_radius_then_returns_to_the_follow_point()
    {
        using var game = new TestGame();
        game.PastIntro();
        FollowCamera follow = game.Game.Camera;
        var camera = follow.GameObject;
        Vector3 rest = camera.Position;

        follow.Shake();
        Assert.True(follow.IsShaking);
        var offsets = new List<float>();
        // The cap of 30 frames stops an endless shake from hanging the test; the assertion after
        // the loop then fails.
        for (int i = 0; i < 30 && follow.IsShaking; i++)
        {
            offsets.Add(Vector3.Distance(camera.Position, rest));
            Assert.Equal(rest.Z, camera.Position.Z);
            game.Frames(1);
        }

        Assert.False(follow.IsShaking);
        Assert.InRange(offsets.Count, 12, 14);
        Assert.All(offsets, d => Assert.InRange(d, 0f, FollowCamera.ShakeAmount + 1e-4f));
        Assert.Contains(offsets, d => d > 0f);
        Assert.Equal(rest, camera.Position);
    }
}
