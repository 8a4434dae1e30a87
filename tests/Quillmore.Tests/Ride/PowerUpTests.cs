/*
 * Checks how power-ups are taken, shown, counted down, replaced and ended, in a headless game
 * already one second into a ride. A test lays a real item under the bike with Pickup, which rides
 * on until the item is gone, then steps time and compares the rider's PowerUps, the aura objects
 * under the rider, the sounds played and the display's countdown. These have to agree on which
 * power-up runs. The timings rest on a power-up lasting two seconds.
 */
using Quillmore.Game.Art;
using System.Globalization;
using Quillmore.Game.Rider;
using Quillmore.Game.World;

namespace Quillmore.Tests.Ride;

public sealed class PowerUpTests : IDisposable
{
    private readonly RideFixture _ride = new();

    public PowerUpTests()
    {
        // Must come before StartRide, whose intro frames already lay road: from here on the road
        // lays inert markers, so the items a test places are the ones the bike can take.
        _ride.DisarmRoad();
        _ride.StartRide();
        _ride.Seconds(1);
    }

    public void Dispose() => _ride.Dispose();

    /// <summary>Every power-up of the table, by name.</summary>
    public static TheoryData<string> PowerUpNames => [.. RoadObjectKinds.PowerUps.Select(kind => kind.Name)];

    [Theory]
    [MemberData(nameof(PowerUpNames))]
    public void Riding_over_a_power_up_takes_it_and_shows_only_its_effect(string name)
    {
        // The case carries just the name, so the kind is looked up again; Single throws if two
        // kinds share a name.
        RoadObjectKind powerUp = RoadObjectKinds.PowerUps.Single(kind => kind.Name == name);
        Pickup(powerUp.Template);

        Assert.Same(powerUp, _ride.Player.PowerUps.Running);
        Assert.Equal(name, _ride.Player.PowerUps.StateName);
        // Compares the whole list of active children, so an aura left on beside the right one
        // fails too.
        Assert.Equal([powerUp.AuraObjectName], _ride.Rider.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Contains(powerUp.Sound, _ride.Audio.Played);
        Assert.Same(powerUp, Countdown.Counting);
    }

    [Fact]
    public void The_countdown_shows_tenths_from_two_seconds_and_clears_when_the_power_up_ends()
    {
        Pickup(RoadObjectKinds.Magnet.Template);
        var shown = new List<string>();
        // The label is read before the six frames, a tenth of a second, are stepped: sample 0 is
        // "2.0" straight after the pickup, sample 18 is "0.2", and sample 19 is already empty.
        for (int tenth = 0; tenth < 20; tenth++)
        {
            shown.Add(_ride.ItemLabel);
            _ride.Frames(6);
        }

        // The last tenth takes the count to zero in the same step that shows it, so "0.1" never stays up.
        string[] expected = [.. Enumerable.Range(0, 19).Select(k => (2.0 - k / 10.0).ToString("N1", CultureInfo.InvariantCulture)), ""];
        Assert.Equal(expected, shown);
        Assert.Equal(string.Empty, _ride.ItemLabel);
        Assert.Null(_ride.Player.PowerUps.Running);
        Assert.DoesNotContain(_ride.Rider.Children, c => c.ActiveSelf);
        Assert.Null(Countdown.Counting);
    }

    [Fact]
    public void A_star_taken_during_a_magnet_replaces_it_with_a_fresh_countdown()
    {
        Pickup(RoadObjectKinds.Magnet.Template);
        _ride.Seconds(1);
        Pickup(RoadObjectKinds.Star.Template);

        Assert.Same(RoadObjectKinds.Star, _ride.Player.PowerUps.Running);
        // The count starts again at the full two seconds; the second or so left on the magnet is
        // not added.
        Assert.Equal("2.0", _ride.ItemLabel);
        Assert.Equal(["effStar"], _ride.Rider.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Same(RoadObjectKinds.Star, Countdown.Counting);

        // This makes at least 2.5 s since the magnet was taken but 1.5 s since the star, hence
        // "0.5" on the label.
        _ride.Seconds(1.5);   // past the magnet's own end
        Assert.Same(RoadObjectKinds.Star, _ride.Player.PowerUps.Running);
        Assert.Equal("0.5", _ride.ItemLabel);
        Assert.Same(RoadObjectKinds.Star, Countdown.Counting);

        _ride.Seconds(0.5);
        Assert.Null(_ride.Player.PowerUps.Running);
        Assert.Equal(string.Empty, _ride.ItemLabel);

        // Only the star's own end is heard: the magnet it replaced never ran out.
        Assert.Equal(1, _ride.Audio.Played.Count(clip => clip == Sounds.ItemEnd));
    }

    [Fact]
    public void A_power_up_tells_how_long_it_has_left_so_its_last_second_can_show()
    {
        Pickup(RoadObjectKinds.Dash.Template);
        // A range, since the pickup frame itself may already have taken a step off the two
        // seconds.
        Assert.InRange(_ride.Player.PowerUps.SecondsLeft, 1.95f, 2f);
        _ride.Seconds(1.2);
        Assert.InRange(_ride.Player.PowerUps.SecondsLeft, 0.75f, 0.85f);
        Assert.DoesNotContain(Sounds.ItemEnd, _ride.Audio.Played);

        // Brings the total to 2.05 s, just past the end, where the time left must be exactly zero
        // and not negative.
        _ride.Seconds(0.85);
        Assert.Equal(0f, _ride.Player.PowerUps.SecondsLeft);
        Assert.Contains(Sounds.ItemEnd, _ride.Audio.Played);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_magnet_pulls_in_a_coin_lying_to_the_side(bool magnet, int eaten)
    {
        if (magnet)
        {
            Pickup(RoadObjectKinds.Magnet.Template);
        }

        // Three units to the right is out of the bike's own reach, as the case without a magnet
        // proves by ending with no gold.
        _ride.Place(RoadObjectKinds.Coin.Template, _ride.AroundRider(3f, 1f));
        _ride.Seconds(0.5);

        Assert.Equal(eaten, _ride.Game.Ride.Gold);
        Assert.Equal(eaten == 1 ? 1 : 0, _ride.Audio.Played.Count(clip => clip == Sounds.Coin));
    }

    /// <summary>The ride display's countdown, which tells the front end whose icon goes beside it.</summary>
    private PowerUpCountdown Countdown => _ride.Game.Hud.PowerUpCountdown;

    /// <summary>Lays a power-up under the bike and rides on until the frame it is picked up.</summary>
    private void Pickup(string template)
    {
        var item = _ride.Place(template, _ride.AroundRider(0f, 0f));
        _ride.RideUntil(() => item.IsDestroyed);
    }
}
