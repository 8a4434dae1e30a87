/*
 * Checks that a ride record survives being written and read, and that a long ride stays small on
 * disk. CsCheck builds the random records from smaller generators, numbers into bodies and bodies
 * into whole records, and each sample makes the round trip. The size check instead puts a long
 * made-up steering track into a stored record.
 */
using System.Numerics;
using CsCheck;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Replays;

namespace Quillmore.Tests.Replays;

/// <summary>Any record the game can make reads back to the same record, whatever its numbers.</summary>
public sealed class RideRecordFormatTests
{
    /// <summary>
    /// Only finite values up to a million either way, so no NaN or infinity takes part in the
    /// comparisons.
    /// </summary>
    private static readonly Gen<float> Number = Gen.Float[-1e6f, 1e6f];

    private static readonly Gen<BodyState> Bodies =
        from position in Gen.Select(Number, Number, Number)
        from turned in Gen.Select(Number, Number, Number)
        from moving in Gen.Select(Number, Number, Number)
        from rotation in Number
        select new BodyState(new Vector3(position.Item1, position.Item2, position.Item3), rotation, turned.Item1, turned.Item2, turned.Item3,
            new Vector2(moving.Item1, moving.Item2), moving.Item3);

    /// <summary>
    /// The ranges keep each record well formed: the random state's table has exactly StateLength
    /// entries and both places are valid indices into it, and there is at least one steering run.
    /// Length and ContinueAt are taken from the track so that they agree with it: a track of 9
    /// frames gives a Length of 9 and a ContinueAt of 4, or null without a continue.
    /// </summary>
    private static readonly Gen<RideRecord> Records =
        from rules in Gen.Int[0, ushort.MaxValue]
        from ticks in Gen.Long[DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks]
        from bike in Gen.Select(Gen.Int[0, 10_000], Gen.Int[0, 100], Gen.Int, Gen.Int, Gen.Int)
        from helmet in Gen.Int[0, ushort.MaxValue]
        from table in Gen.Int[0, int.MaxValue].Array[GameRandom.StateLength]
        from places in Gen.Select(Gen.Int[0, GameRandom.StateLength - 1], Gen.Int[0, GameRandom.StateLength - 1])
        from placement in Gen.Int[0, 1_000_000].Array[0, 16]
        from physicsTicks in Gen.Int[0, 5]
        from rider in Bodies
        from side in Gen.Int[-1, 1]
        from camera in Number
        from enemies in Gen.Select(Gen.Int[0, 1], Bodies).Array[0, 12]
        from runs in Gen.Select(Gen.Int[-1, 1], Gen.Int[1, 100_000]).Array[1, 40]
        from continued in Gen.Bool
        from outcome in Gen.Select(Number, Gen.Int, Gen.Int[0, 100_000], Number, Number)
        let track = new SteeringTrack(runs.Select(run => new SteeringRun(run.Item1, run.Item2)))
        select new RideRecord(rules, new DateTime(ticks), new RecordedBike(bike.Item1, bike.Item2, bike.Item3, bike.Item4, bike.Item5), helmet,
            new RideStart(new RandomState(table, places.Item1, places.Item2), placement, physicsTicks, rider, side, camera,
                [.. enemies.Select(enemy => new EnemyStart(enemy.Item1, enemy.Item2))]),
            track, continued ? track.Frames / 2 : null, track.Frames,
            new RideOutcome(outcome.Item1, outcome.Item2, outcome.Item3, new Vector2(outcome.Item4, outcome.Item5)));

    [Fact]
    public void Every_record_reads_back_as_written() =>
        Records.Sample(record =>
        {
            byte[] written = RideRecordFormat.Write(record);
            RideRecord read = RideRecordFormat.Read(written);
            // Equal bytes alone would miss a field that the format leaves out, since both writings
            // would lack it. The checks below therefore compare the records themselves, part by
            // part.
            Assert.Equal(written, RideRecordFormat.Write(read));
            Assert.Equal(record.Start.Random, read.Start.Random);
            Assert.Equal(record.Start.Enemies, read.Start.Enemies);
            Assert.Equal(record.Start.Placement, read.Start.Placement);
            Assert.True(record.Steering.SameAs(read.Steering));
            Assert.Equal((record.RulesVersion, record.Date, record.Bike, record.Helmet, record.ContinueAt, record.Length, record.Outcome),
                (read.RulesVersion, read.Date, read.Bike, read.Helmet, read.ContinueAt, read.Length, read.Outcome));
        }, iter: 300);

    [Fact]
    public void A_ten_minute_ride_takes_a_few_kilobytes()
    {
        // A turn every second or so for ten minutes: about 600 runs each way.
        var track = new SteeringTrack();
        // A fixed seed gives the same track, and so the same size, on every run.
        var random = new Random(3);
        // Ten minutes at 60 frames a second is 36,000 frames. The last run is finished even when
        // it crosses that mark, so the track may end up to 98 frames over.
        while (track.Frames < 10 * 60 * 60)
        {
            int side = random.Next(3) - 1;
            // The upper bound is exclusive, so a side is held for 20 to 99 frames, about a second
            // on average.
            for (int i = random.Next(20, 100); i > 0; i--)
            {
                track.Add(side);
            }
        }

        RideRecord known = RideRecordFile.Read(Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride"));
        // Length has to follow the new track, and the continue is cleared because its frame
        // belonged to the old steering.
        RideRecord tenMinutes = known with { Steering = track, Length = track.Frames, ContinueAt = null };
        // The lower bound matters too: a result under 1000 bytes would suggest that the steering
        // was not written in full.
        Assert.InRange(RideRecordFormat.Write(tenMinutes).Length, 1000, 4 * 1024);
    }
}
