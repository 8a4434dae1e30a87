/*
 * Checks what becomes of ride records that are damaged, out of date or no record at all, both in
 * the verify command and in a game that finds them in its rides folder. Make is the centre: it
 * turns a case's name into a file, mostly derived from the one stored good ride. The first theory
 * passes that file to Verify, which captures the status and both outputs in memory, and looks for
 * the fault's wording. The second puts it beside a good ride and starts a game. A new case needs a
 * branch in Make and a row in a theory, spelt alike.
 */
using System.Security.Cryptography;
using Quillmore.Desktop;
using Quillmore.Game.Replays;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>
/// A record that is not whole, sound and ours gets one line and status 6 from verify, and is skipped
/// with one log line by the game, which starts as usual; a sound one prints its seconds and gold.
/// </summary>
public sealed class BadRecordTests
{
    private static readonly string KnownRide = Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride");

    [Fact]
    public void A_sound_record_prints_its_seconds_and_gold()
    {
        // The expected numbers come from the record itself, not from constants here; the pattern
        // at the end then pins the form, two decimals and a whole number, as in "27.47 5".
        RideRecord record = RideRecordFile.Read(KnownRide);
        (int status, string output, string errors) = Verify(KnownRide);
        Assert.Equal(0, status);
        Assert.Equal(string.Empty, errors);
        // The writer ends its lines as the platform does, so carriage returns are dropped before
        // the exact comparison.
        Assert.Equal($"{RideVerification.Seconds(record.Outcome.Seconds)} {record.Outcome.Gold}\n", output.Replace("\r", string.Empty, StringComparison.Ordinal));
        Assert.Matches(@"^\d+\.\d\d \d+$", output.Trim());
    }

    /// <summary>Each case makes a file from the stored ride ("{file}" is where, "{dir}" a scratch folder) and names the fault verify gives.</summary>
    [Theory]
    [InlineData("cut short", "truncated: 200 of its")]
    [InlineData("cut to its first bytes", "truncated: 6 bytes")]
    [InlineData("empty", "not a ride record")]
    [InlineData("a flipped byte", "damaged: its check does not match")]
    [InlineData("a flipped byte in its check", "damaged: its check does not match")]
    [InlineData("bytes after its end", "damaged: 3 bytes more")]
    [InlineData("text", "not a ride record")]
    [InlineData("a newer format", "made by a newer version of the game (record format 2")]
    [InlineData("older rules", "ridden by an older version of the game (ride rules 0")]
    [InlineData("kept from before the enemies were retuned", "ridden by an older version of the game (ride rules 1; this one rides by 2), so it can no longer be replayed")]
    [InlineData("a bike this game lacks", "its bike 99 is not in this game's catalogue")]
    [InlineData("a claim edited by hand", "does not ride as it claims: it claims 99.00 s")]
    [InlineData("a start edited by hand", "does not ride as it claims")]
    [InlineData("a length its steering does not cover", "not a well-formed ride record: its steering covers")]
    [InlineData("huge", "larger than 1 MB")]
    [InlineData("a folder", "it is a folder, not a ride record")]
    [InlineData("a named pipe", "special file")]
    [InlineData("missing", "there is no such file")]
    public void A_bad_record_gets_one_line_and_status_6(string made, string fault)
    {
        using var folder = new TempFolder();
        string file = Make(made, folder.File("bad.ride"));

        (int status, string output, string errors) = Verify(file);
        Assert.Equal(RideVerification.ExitRefused, status);
        Assert.Equal(string.Empty, output);
        // Single fails on a second message or a stack trace as well as on silence.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("quillmore: " + file + ": ", line, StringComparison.Ordinal);
        // Only a fragment is matched, because the rest can hold numbers that depend on the stored
        // ride, such as its whole length after "200 of its".
        Assert.Contains(fault, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a flipped byte")]
    [InlineData("a newer format")]
    [InlineData("huge")]
    [InlineData("a named pipe")]
    public void The_game_skips_a_bad_record_with_one_log_line_and_keeps_the_good_ones(string made)
    {
        using var data = new TempFolder();
        string rides = Directory.CreateDirectory(Path.Combine(data.Path, RideFolder.FolderName)).FullName;
        // The good ride shows that loading goes on despite the bad file; both names follow the
        // folder's own pattern, so the bad one is not passed over for its name.
        File.Copy(KnownRide, Path.Combine(rides, "ride-20261222-100000.ride"));
        Make(made, Path.Combine(rides, "ride-20261222-110000.ride"));

        using var game = new TestGame(data.Path);
        game.PastIntro();
        Assert.Equal("ride-20261222-100000.ride", Assert.Single(game.Game.Rides.Rides).Name);
        string skipped = Assert.Single(game.Log.Lines, line => line.StartsWith("rides: ", StringComparison.Ordinal));
        Assert.StartsWith("rides: ride-20261222-110000.ride skipped: ", skipped, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(rides, "ride-20261222-110000.ride")), "a file the game cannot read is left where it is");
    }

    /// <summary>
    /// Writes the case named by made to file and returns that path. Raw byte edits leave the old
    /// check in place unless Resealed is called; edited records go through RideRecordFormat.Write,
    /// so that the reader gets past the check to the fault under test. The stored ride is read
    /// before the switch, so if it cannot be read every case fails.
    /// </summary>
    private static string Make(string made, string file)
    {
        byte[] known = File.ReadAllBytes(KnownRide);
        RideRecord record = RideRecordFormat.Read(known);
        switch (made)
        {
            case "cut short":
                // The stored ride must be longer than 200 bytes for this to cut anything; the
                // slice throws on a shorter one.
                File.WriteAllBytes(file, known[..200]);
                break;
            case "cut to its first bytes":
                File.WriteAllBytes(file, known[..6]);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "a flipped byte":
                File.WriteAllBytes(file, Flipped(known, 100));
                break;
            case "a flipped byte in its check":
                // The check is the last eight bytes, so this spoils the check and leaves the
                // ride's data whole, while byte 100 in the case above lies in the data. Both must
                // be reported as the same mismatch.
                File.WriteAllBytes(file, Flipped(known, known.Length - 1));
                break;
            case "bytes after its end":
                File.WriteAllBytes(file, [.. known, 1, 2, 3]);
                break;
            case "text":
                File.WriteAllText(file, "31.27 6\n");
                break;
            case "a newer format":
                byte[] newer = [.. known];
                newer[4] = 2;
                // With the check made anew, the version byte is the only thing wrong, and the
                // message must name the version and not damage.
                File.WriteAllBytes(file, Resealed(newer));
                break;
            case "older rules":
                File.WriteAllBytes(file, RideRecordFormat.Write(record with { RulesVersion = 0 }));
                break;
            case "kept from before the enemies were retuned":
                // A record a player kept from the build before the enemies were made slower than the bike.
                File.Copy(Path.Combine(Path.GetDirectoryName(KnownRide)!, "before-the-enemies-were-retuned.ride"), file);
                break;
            case "a bike this game lacks":
                File.WriteAllBytes(file, RideRecordFormat.Write(record with { Bike = record.Bike with { Index = 99 } }));
                break;
            case "a claim edited by hand":
                // The record is well formed, so only riding it again shows that 99 seconds is not
                // what the ride gives.
                File.WriteAllBytes(file, RideRecordFormat.Write(record with { Outcome = record.Outcome with { Seconds = 99f } }));
                break;
            case "a start edited by hand":
                // The claimed outcome stays and the start changes, so the replay comes to
                // something other than the claim.
                File.WriteAllBytes(file, RideRecordFormat.Write(record with
                {
                    Start = record.Start with { Placement = [.. record.Start.Placement.Select(count => count + 7)] },
                }));
                break;
            case "a length its steering does not cover":
                File.WriteAllBytes(file, WrongLength(known, record));
                break;
            case "huge":
                // The padding alone is twice the limit, so the file is over it whatever the stored
                // ride's size.
                File.WriteAllBytes(file, [.. known, .. new byte[2 * RideRecordFormat.MaxBytes]]);
                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a named pipe":
                NamedPipe.Make(file);
                break;
            case "missing":
                break;
            default:
                // A misspelt case name stops here; without this it would leave no file and look
                // like the missing case.
                throw new ArgumentException(made, nameof(made));
        }

        return file;
    }

    /// <summary>
    /// Turning one bit over with XOR makes the byte differ whatever it held, and the copy leaves
    /// the caller's array as it was.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at)
    {
        byte[] copy = [.. bytes];
        copy[at] ^= 0x10;
        return copy;
    }

    /// <summary>The file with its check made anew, as a careful hand edit (or another version of the game) would leave it.</summary>
    private static byte[] Resealed(byte[] bytes)
    {
        byte[] copy = [.. bytes];
        // The check is the first 8 bytes of the SHA-256 of all that comes before it, so this must
        // be the last change made to the bytes.
        SHA256.HashData(copy.AsSpan(0, copy.Length - 8))[..8].CopyTo(copy, copy.Length - 8);
        return copy;
    }

    /// <summary>
    /// The record's length (in frames) changed by one bit, its check made anew. The end of a record is
    /// the length, then the seconds (4 bytes), the gold and the hits (one byte each while small), the
    /// bike's place (8 bytes) and the check (8 bytes).
    /// </summary>
    private static byte[] WrongLength(byte[] known, RideRecord record)
    {
        // Guards the offset below: a larger gold or hit count would take more bytes and move the
        // length away from where the sum looks for it.
        Assert.True(record.Outcome.Gold is >= 0 and < 64 && record.Outcome.Hits < 128, "the gold and the hits take a byte each");
        byte[] copy = [.. known];
        // The fields after the length take 8 + 8 + 1 + 1 + 4 = 22 bytes, and one more step back
        // lands on the length's last byte: in a file of 300 bytes, index 277.
        copy[known.Length - 8 - 8 - 1 - 1 - 4 - 1] ^= 1;
        return Resealed(copy);
    }

    /// <summary>
    /// Runs verify inside the test process with a writer for each stream, so a test can tell output
    /// from errors.
    /// </summary>
    private static (int Status, string Output, string Errors) Verify(string file)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int status = RideVerification.Run(file, output, errors);
        return (status, output.ToString(), errors.ToString());
    }
}
