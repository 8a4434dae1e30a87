using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Desktop.Rendering.World;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Game.Ride;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

/// <summary>
/// In a wide window the road is laid, and enemies spawn, inside the view: what arrives there is drawn
/// growing in and fading up over its first moments, never whole from nothing; what was there already,
/// and the bike itself, are drawn whole.
/// </summary>
public sealed class ArrivalTests
{
    [Fact]
    public void Coins_power_ups_and_mines_laid_inside_a_wide_view_grow_in_over_their_first_moments()
    {
        using var ride = new RideFixture();
        ride.StartRide();
        ride.Seconds(0.5);
        // Riding across the road lays new columns beside the bike, inside a wide view.
        ride.Hold(Key.LeftArrow);
        GameObject? laid = null;
        for (int frame = 0; frame < 600 && laid is null; frame++)
        {
            ride.Frames(1);
            laid = RoadObjects(ride).FirstOrDefault(go => go.MadeAt == ride.Scene.Time.Seconds && InView(ride, go));
        }

        Assert.NotNull(laid);
        PictureRecipe recipe = PictureBook.Get(laid.GetRequired<SpriteRenderer>().Sprite);
        float now = (float)ride.Scene.Time.Seconds;
        Assert.Equal((Arrival.StartScale, 0f), Arrival.Look(Arrival.Progress(recipe, laid, now)));
        (float halfScale, float halfAlpha) = Arrival.Look(Arrival.Progress(recipe, laid, now + Arrival.Seconds / 2f));
        Assert.InRange(halfScale, Arrival.StartScale + 0.01f, 0.99f);
        Assert.InRange(halfAlpha, 0.5f, 0.99f);
        Assert.Equal((1f, 1f), Arrival.Look(Arrival.Progress(recipe, laid, now + Arrival.Seconds)));

        // What lay there from the ride's start, long arrived, is whole.
        GameObject old = RoadObjects(ride).First(go => now - go.MadeAt > 1.0);
        Assert.Equal(1f, Arrival.Progress(PictureBook.Get(old.GetRequired<SpriteRenderer>().Sprite), old, now));
    }

    [Fact]
    public void An_enemy_spawned_inside_a_wide_view_grows_in_and_the_bike_is_always_whole()
    {
        using var ride = new RideFixture();
        ride.StartRide();
        ride.Seconds(EnemySpawner.FirstSpawnDelay - 0.5);
        Assert.Empty(ride.Tagged(WorldPrefabs.EnemyTag));
        ride.RideUntil(() => ride.Tagged(WorldPrefabs.EnemyTag).Count > 0, maxFrames: 60);

        GameObject enemy = ride.Tagged(WorldPrefabs.EnemyTag)[0];
        float now = (float)ride.Scene.Time.Seconds;
        Assert.True(InView(ride, enemy), "the enemy spawned out of sight");
        PictureRecipe recipe = PictureBook.Get(enemy.GetRequired<SkeletonAnimation>().Data.Name);
        Assert.Equal(0f, Arrival.Progress(recipe, enemy, now));
        Assert.Equal(1f, Arrival.Progress(recipe, enemy, now + Arrival.Seconds));

        // The rider was made with the scene, but draws whole whenever it is drawn.
        PictureRecipe rider = PictureBook.Get(ride.Rider.GetRequired<SkeletonAnimation>().Data.Name);
        Assert.Equal(1f, Arrival.Progress(rider, ride.Rider, (float)ride.Rider.MadeAt));
    }

    private static IEnumerable<GameObject> RoadObjects(RideFixture ride) =>
        RoadObjectKinds.All.SelectMany(kind => ride.Tagged(kind.Tag)).Where(go => go.GetComponent<SpriteRenderer>() is not null);

    /// <summary>Whether the camera shows the object in the window the headless game is laid out for.</summary>
    private static bool InView(RideFixture ride, GameObject go)
    {
        float halfHeight = ride.Camera.Lens.OrthographicSize;
        float halfWidth = halfHeight * ride.Scene.Input.ScreenWidth / ride.Scene.Input.ScreenHeight;
        System.Numerics.Vector3 centre = ride.Camera.GameObject.Position;
        return MathF.Abs(go.Position.X - centre.X) < halfWidth && MathF.Abs(go.Position.Y - centre.Y) < halfHeight;
    }
}
