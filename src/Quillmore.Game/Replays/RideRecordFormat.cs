/*
 * Turns a RideRecord into bytes and back, with Write and Read as mirror images around paired
 * WriteBody and ReadBody overloads. Fields carry no names or tags, so their order is the format:
 * one moved on one side alone shifts everything after it. Write lays down the header with a blank
 * length, then the body, fills the length in and seals the whole with Check. Read tests the magic,
 * the format, the total length and the check before it parses the body, and ends by making sure
 * that no body bytes are left over.
 */
using System.Numerics;
using System.Security.Cryptography;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Replays;

/// <summary>
/// A ride record as bytes. The file starts "QMRR", its format version and the ride rules' version, and
/// the length of its body; after the body, the first 8 bytes of the SHA-256 of everything before them, so
/// a damaged or cut-off file is told from one that was merely ridden by other rules. Every later version
/// of the game reads every earlier format; a body field is only ever added at the end, under a new format.
/// </summary>
public static class RideRecordFormat
{
    public const int FormatVersion = 1;
    public const int MaxBytes = 1024 * 1024;

    /// <summary>A day of frames: a longer ride is not a ride of this game.</summary>
    public const int MaxFrames = 24 * 60 * 60 * 60;

    /// <summary>
    /// 4 bytes of magic, 2 of format, 2 of rules version and 4 of body length.
    /// </summary>
    private const int HeaderBytes = 12;
    private const int CheckBytes = 8;
    private const int MaxEnemies = 1000;
    private const int MaxBikeIndex = 10_000;
    private static readonly byte[] Magic = "QMRR"u8.ToArray();

    public static byte[] Write(RideRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var w = new RecordWriter();
        w.Bytes(Magic);
        w.UInt16(FormatVersion);
        w.UInt16(record.RulesVersion);
        // Holds the place of the body length, which is known only once the body is written.
        w.UInt32(0);
        WriteBody(w, record);
        // Offset 8 is the length field, after 4 + 2 + 2 bytes. It must be filled in before the
        // next line, because the check covers the header too.
        w.PutUInt32At(8, (uint)(w.Length - HeaderBytes));
        w.Bytes(Check(w.Written));
        return w.Written.ToArray();
    }

    /// <summary>Reads a record; anything that is not one of ours, whole and sound, is a <see cref="RideRecordException"/> saying what.</summary>
    public static RideRecord Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderBytes || !bytes[..Magic.Length].SequenceEqual(Magic))
        {
            throw new RideRecordException(bytes.Length >= Magic.Length && bytes[..Magic.Length].SequenceEqual(Magic)
                ? $"truncated: {bytes.Length} bytes, less than a record's header"
                : "not a ride record");
        }

        var header = new RecordReader(bytes[Magic.Length..HeaderBytes]);
        int format = header.UInt16();
        // Not judged here: a record ridden by other rules still reads, and RideBoard.Fill compares
        // the version to fade its row.
        int rules = header.UInt16();
        uint body = header.UInt32();
        // Comes before the length and the check, so a newer game's file is reported as newer and
        // not as damaged.
        if (format > FormatVersion)
        {
            throw new RideRecordException($"made by a newer version of the game (record format {format}; this one reads up to {FormatVersion})");
        }

        if (format < 1)
        {
            throw new RideRecordException("not a ride record (format 0)");
        }

        // Summed as a long, since a damaged length can be as high as 4,294,967,295 and would wrap
        // in 32 bits.
        long whole = HeaderBytes + (long)body + CheckBytes;
        if (whole > bytes.Length)
        {
            throw new RideRecordException($"truncated: {bytes.Length} of its {whole} bytes");
        }

        if (whole < bytes.Length)
        {
            throw new RideRecordException($"damaged: {bytes.Length - whole} bytes more than its {whole}");
        }

        // The total equals bytes.Length by now, so the body length fits an int.
        int checkedLength = HeaderBytes + (int)body;
        if (!bytes.Slice(checkedLength, CheckBytes).SequenceEqual(Check(bytes[..checkedLength])))
        {
            throw new RideRecordException("damaged: its check does not match its content");
        }

        // The reader sees the body alone, without header or check. It goes by ref so that Left
        // afterwards tells what ReadBody did not consume.
        var r = new RecordReader(bytes.Slice(HeaderBytes, (int)body));
        RideRecord record = ReadBody(ref r, rules);
        if (r.Left != 0)
        {
            throw RecordReader.Malformed($"{r.Left} bytes after its last field");
        }

        return record;
    }

    private static void WriteBody(RecordWriter w, RideRecord record)
    {
        // Only the ticks are stored, so a date read back has the kind Unspecified.
        w.Int64(record.Date.Ticks);
        RecordedBike bike = record.Bike;
        w.Count(bike.Index);
        w.Count(bike.Hearts);
        w.Signed(bike.GoldPerCoin);
        w.Signed(bike.MagnetSeconds);
        w.Signed(bike.StarSeconds);
        w.Count(record.Helmet);

        RideStart start = record.Start;
        // No length goes before the table: ReadBody expects exactly GameRandom.StateLength
        // entries.
        foreach (int value in start.Random.Table)
        {
            w.UInt32((uint)value);
        }

        w.Byte(start.Random.Next);
        w.Byte(start.Random.NextP);
        w.Count(start.Placement.Count);
        foreach (int counter in start.Placement)
        {
            w.Count(counter);
        }

        w.Byte(start.PhysicsTicks);
        WriteBody(w, start.Rider);
        w.Signed(start.RiderSide);
        w.Single(start.CameraSize);
        w.Count(start.Enemies.Count);
        foreach (EnemyStart enemy in start.Enemies)
        {
            w.Byte(enemy.Kind);
            WriteBody(w, enemy.Body);
        }

        w.Count(record.Steering.Runs.Count);
        foreach (SteeringRun run in record.Steering.Runs)
        {
            // The low two bits hold the side plus one, the rest the frames. A run of 90 frames on
            // side 1 becomes 360 | 2 = 362, and reads back as 362 & 3 = 2, less one, and 362 >> 2
            // = 90.
            w.Count(checked((run.Frames << 2) | (run.Side + 1)));
        }

        // Zero means no continue, so a frame is stored one higher: a continue before frame 0 is
        // written as 1.
        w.Count(record.ContinueAt is { } at ? at + 1 : 0);
        w.Count(record.Length);
        RideOutcome outcome = record.Outcome;
        w.Single(outcome.Seconds);
        w.Signed(outcome.Gold);
        w.Count(outcome.Hits);
        w.Single(outcome.RiderAt.X);
        w.Single(outcome.RiderAt.Y);
    }

    private static RideRecord ReadBody(ref RecordReader r, int rules)
    {
        // The range is tested first because the DateTime constructor would throw an
        // ArgumentOutOfRangeException, which RideRecordFile's callers do not expect.
        var date = new DateTime(Within(r.Int64(), DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks, "the date"));
        // Arguments are evaluated from left to right, so these reads follow the order in which
        // WriteBody wrote the fields.
        var bike = new RecordedBike(r.Count("the bike", MaxBikeIndex), r.Count("the hearts", 100_000), r.Signed("the gold per coin"),
            r.Signed("the magnet's seconds"), r.Signed("the star's seconds"));
        int helmet = r.Count("the helmet", ushort.MaxValue);

        int[] table = new int[GameRandom.StateLength];
        for (int i = 0; i < table.Length; i++)
        {
            // Entries are written as unsigned, so a negative one would come back above
            // int.MaxValue and be refused.
            table[i] = (int)Within(r.UInt32(), 0, int.MaxValue, "the random numbers");
        }

        int next = (int)Within(r.Byte(), 0, GameRandom.StateLength - 1, "the random numbers");
        int nextP = (int)Within(r.Byte(), 0, GameRandom.StateLength - 1, "the random numbers");
        int[] placement = new int[r.Count("the placement counters", 16)];
        for (int i = 0; i < placement.Length; i++)
        {
            placement[i] = r.Count("a placement counter", 1_000_000);
        }

        int physicsTicks = (int)Within(r.Byte(), 0, Engine.Timing.GameTime.TicksPerPhysicsStep - 1, "the physics step's share");
        BodyState rider = ReadBody(ref r);
        int side = (int)Within(r.Signed("the bike's side"), -1, 1, "the bike's side");
        float cameraSize = r.Single("the camera's size");
        var enemies = new EnemyStart[r.Count("the enemies", MaxEnemies)];
        for (int i = 0; i < enemies.Length; i++)
        {
            // The kind is a position in RideStarts.EnemyKinds, so reordering that list would
            // change what kept records mean.
            int kind = (int)Within(r.Byte(), 0, RideStarts.EnemyKinds.Count - 1, "an enemy's kind");
            enemies[i] = new EnemyStart(kind, ReadBody(ref r));
        }

        var runs = new SteeringRun[r.Count("the steering", MaxFrames)];
        // A long, because a single run can claim 536,870,911 frames and a few of those would
        // overflow an int.
        long frames = 0;
        for (int i = 0; i < runs.Length; i++)
        {
            int coded = r.Count("a steering run", int.MaxValue);
            int runSide = (coded & 3) - 1;
            int length = coded >> 2;
            // Low bits of 3 would give side 2, which does not exist, and a run without frames is
            // refused as well.
            if (runSide > 1 || length == 0)
            {
                throw RecordReader.Malformed("a steering run is not one");
            }

            runs[i] = new SteeringRun(runSide, length);
            frames += length;
        }

        // The limit is one above MaxFrames because the stored value is one above the frame.
        int continued = r.Count("the continue", MaxFrames + 1);
        int total = r.Count("the length", MaxFrames);
        // The length is stored apart from the runs, and the two must agree.
        // RideRecorder.MarkGameOver takes both from the same frame count.
        if (frames != total || total == 0)
        {
            throw RecordReader.Malformed($"its steering covers {frames} frames of its {total}");
        }

        // Compares the stored value, one above the frame: in a ride of 600 frames, a continue
        // before frame 599 is stored as 600 and passes, while 601 is refused.
        if (continued > total)
        {
            throw RecordReader.Malformed("its continue comes after its end");
        }

        float seconds = r.Single("the seconds");
        int gold = r.Signed("the gold");
        int hits = r.Count("the hits", MaxFrames);
        var at = new Vector2(r.Single("the bike's place"), r.Single("the bike's place"));
        var start = new RideStart(new RandomState(table, next, nextP), placement, physicsTicks, rider, side, cameraSize, enemies);
        return new RideRecord(rules, date, bike, helmet, start, new SteeringTrack(runs), continued == 0 ? null : continued - 1, total,
            new RideOutcome(seconds, gold, hits, at));
    }

    private static void WriteBody(RecordWriter w, BodyState body)
    {
        w.Single(body.ObjectPosition.X);
        w.Single(body.ObjectPosition.Y);
        w.Single(body.ObjectPosition.Z);
        w.Single(body.ObjectRotation);
        w.Single(body.BodyX);
        w.Single(body.BodyY);
        w.Single(body.BodyAngle);
        w.Single(body.Velocity.X);
        w.Single(body.Velocity.Y);
        w.Single(body.AngularVelocity);
    }

    /// <summary>
    /// The constructor takes its values in the order they were written, so the reads can stand as
    /// its arguments; swapping two would still parse, but into the wrong fields.
    /// </summary>
    private static BodyState ReadBody(ref RecordReader r)
    {
        var position = new Vector3(r.Single("a place"), r.Single("a place"), r.Single("a place"));
        return new BodyState(position, r.Single("a heading"), r.Single("a place"), r.Single("a place"), r.Single("a heading"),
            new Vector2(r.Single("a speed"), r.Single("a speed")), r.Single("a turn"));
    }

    /// <summary>
    /// Takes a long so that bytes, unsigned 32-bit values and ticks can be compared before they are
    /// narrowed. Both ends of the range are allowed.
    /// </summary>
    private static long Within(long value, long low, long high, string what) =>
        value >= low && value <= high ? value : throw RecordReader.Malformed($"{what} is out of range");

    /// <summary>
    /// Write and Read both call this over header and body together, so a changed rules version
    /// fails the check as a changed body does.
    /// </summary>
    private static byte[] Check(ReadOnlySpan<byte> content) => SHA256.HashData(content)[..CheckBytes];
}
