/*
 * Runs the whole game headless through RideFixture and checks what the player sees and hears of
 * the bike: skin, smoke, helmet and pickup sound. xUnit builds a new instance for each test case,
 * so `_ride` starts fresh and goes with Dispose. The helmet and sound tests launch a second game
 * of their own, because a saved preference has to be written before the launch.
 */
using Quillmore.Game.Art;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Scene;
using Quillmore.Game.Economy;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

public sealed class LooksTests : IDisposable
{
    private readonly RideFixture _ride = new();

    public void Dispose() => _ride.Dispose();

    private PuffField Smoke => _ride.Scene.Find("Smoke")!.GetRequired<PuffField>();

    [Theory]
    [InlineData(0, "bike1")]
    [InlineData(1, "bike7")]
    [InlineData(9, "bike5")]
    [InlineData(10, "bike16")]
    [InlineData(15, "bike15")]
    [InlineData(-1, "bike3")]
    [InlineData(16, "bike17")]
    [InlineData(17, "bike18")]
    [InlineData(18, "bike3")]
    public void Each_bike_wears_its_own_skin_and_an_unknown_bike_changes_nothing(int bike, string skin)
    {
        _ride.Frames(1);
        // Skin 3 goes on first so that "changes nothing" can be seen: for -1 and 18 the expected
        // "bike3" is what this line left.
        _ride.Player.Looks.SelectSkin(3);
        _ride.Player.Looks.SelectSkin(bike);

        Assert.Equal(skin, _ride.Player.Skeleton.Skin);
    }

    [Fact]
    public void A_riding_bike_trails_short_lived_smoke_but_not_while_dashing()
    {
        _ride.DisarmRoad();
        _ride.StartRide();
        _ride.Seconds(0.45);
        Assert.Equal(0, Smoke.LiveCount());

        _ride.Seconds(0.6);
        // No puff was live at 0.45 s, so the one at index 0 here, at 1.05 s, is younger than 0.6
        // s; it has to be gone by 1.15 s.
        Assert.True(Smoke.TryGet(0, out _, out _, out _));
        Assert.InRange(Smoke.LiveCount(), 5, 7);
        _ride.Seconds(0.1);
        Assert.False(Smoke.TryGet(0, out _, out _, out _));

        GameObject dash = _ride.Place(RoadObjectKinds.Dash.Template, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => dash.IsDestroyed);
        // A dash lasts two seconds, so this looks midway through it, when the puffs from before
        // the pickup have died out.
        _ride.Seconds(1);
        Assert.Equal(0, Smoke.LiveCount());
    }

    [Theory]
    [InlineData(PrefKeys.GoldHelmet, "helmet_gold")]
    [InlineData(PrefKeys.BasicHelmet, "head")]
    public void The_rider_wears_the_helmet_picked_in_the_shop(int helmet, string attachment)
    {
        using var ride = new RideFixture(saved: prefs => prefs.SetInt(PrefKeys.SelectHelmet, helmet));
        ride.Frames(1);

        Assert.Equal(attachment, ride.Player.Skeleton.Attachment("head"));
    }

    [Theory]
    [InlineData(PrefKeys.SoundOn, true)]
    [InlineData(0, false)]
    public void The_bike_is_heard_only_with_sound_switched_on(int sound, bool heard)
    {
        using var ride = new RideFixture(saved: prefs => prefs.SetInt(PrefKeys.SoundSetting, sound));
        ride.DisarmRoad();
        ride.StartRide();
        GameObject star = ride.Place(RoadObjectKinds.Star.Template, ride.AroundRider(0f, 0f));
        ride.RideUntil(() => star.IsDestroyed);

        Assert.Equal(heard, ride.Audio.Played.Contains(Sounds.EatItem));
    }
}
