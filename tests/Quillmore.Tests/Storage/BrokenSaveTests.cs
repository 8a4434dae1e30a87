/*
 * Damages stored preference files in known ways and checks what opening them gives back. Rows in a
 * table pair a damage with the outcome it should have, and the main theory runs each row against
 * the state of the save's copy: it saves four values, applies the damage, prints the listing,
 * opens both stores, changes a value in each and opens them again. The other tests cover a whole
 * game run on damaged files, cuts and bit flips at every byte, a missing save, a damaged copy,
 * repeated damage and a race to create the key. They share one temporary folder and one log per
 * test.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quillmore.Desktop;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

/// <summary>
/// Damaged saves: whatever is wrong, nothing readable is lost, the store opens and saves again, and the
/// listing only reports. Each row damages a save of gold, gems, a name and the notification switch.
/// </summary>
public sealed class BrokenSaveTests : IDisposable
{
    /// <summary>
    /// The protected store holds gold, gems and name, and its values depend on the install key. A
    /// damaged key is therefore entered as damage to this file.
    /// </summary>
    private const string Prefs = SaveFolder.ProtectedFileName;
    /// <summary>
    /// The plain store holds only local_notifications. The key rows expect it to stay readable
    /// whatever happens to the key.
    /// </summary>
    private const string Local = SaveFolder.PlainFileName;
    private const string Key = SaveFolder.InstallKeyFileName;

    /// <summary>
    /// Both the values SaveAll writes and the yardstick for what comes back. Numbers are boxed ints
    /// and the name is a string, so Read must return the same types for the comparison to hold.
    /// </summary>
    private static readonly Dictionary<string, object> Saved = new(StringComparer.Ordinal)
    {
        ["gold"] = 120,
        ["gems"] = 40,
        ["name"] = "Rusty Pup",
        ["local_notifications"] = 1,
    };

    // Each damages the file it is given (the save, or its copy as well), or the key where it says so.
    private static readonly Dictionary<string, SaveDamage> Damages = new(StringComparer.Ordinal)
    {
        ["not JSON"] = Whole(Prefs, "not json"),
        ["empty"] = Whole(Prefs, ""),
        ["cut short"] = Whole(Prefs, "{\"version\":1,\"values\":{\"gold\":{\"int\":1}"),
        ["an array"] = Whole(Prefs, "[]"),
        ["no version"] = Whole(Prefs, "{\"values\":{}}"),
        ["version 2"] = Whole(Prefs, "{\"version\":2,\"values\":{}}"),
        ["values not an object"] = Whole(Prefs, "{\"version\":1,\"values\":[]}"),
        ["gold not an object"] = Gold("5"),
        ["gold an int in quotes"] = Gold("{\"int\":\"5\"}"),
        ["gold an int of 1.5"] = Gold("{\"int\":1.5}"),
        ["gold an int past 32 bits"] = Gold("{\"int\":9999999999}"),
        ["gold both int and text"] = Gold("{\"int\":1,\"text\":\"1\"}"),
        ["gold empty"] = Gold("{}"),
        ["gold edited"] = new(Prefs, (dir, file) => EditValues(dir, file, values => values["gold"]!["int"] = 99999), SaveOutcome.ValueDropped, "gold"),
        ["a byte-order mark"] = new(Prefs, (dir, file) => Edit(dir, file, bytes => [0xEF, 0xBB, 0xBF, .. bytes]), SaveOutcome.Kept),
        ["a byte flipped in a text"] = new(Prefs, (dir, file) => Flip(dir, file, "Rusty Pup", 6, 0xFF), SaveOutcome.ValueDropped, "name"),
        ["a byte flipped in a key"] = new(Prefs, (dir, file) => Flip(dir, file, "\"gold\"", 2, 0xC3), SaveOutcome.ValueDropped, "gold"),
        ["a byte flipped in a member"] = new(Prefs, (dir, file) => Flip(dir, file, "\"version\"", 1, 0xFF), SaveOutcome.MovedAside),
        ["larger than a save can be"] = Whole(Prefs, new string(' ', CheckedSave.MaxBytes) + "{}"),
        ["a folder"] = new(Prefs, (dir, file) => Replace(dir, file, path => Directory.CreateDirectory(path)), SaveOutcome.MovedAside),
        ["a link to /dev/zero"] = new(Prefs, (dir, file) => Replace(dir, file, path => File.CreateSymbolicLink(path, "/dev/zero")), SaveOutcome.MovedAside),
        ["a link to /dev/null"] = new(Prefs, (dir, file) => Replace(dir, file, path => File.CreateSymbolicLink(path, "/dev/null")), SaveOutcome.MovedAside),
        ["a named pipe"] = new(Prefs, (dir, file) => Replace(dir, file, NamedPipe.Make), SaveOutcome.MovedAside),
        ["key deleted"] = new(Prefs, (dir, _) => File.Delete(Path.Combine(dir, Key)), SaveOutcome.MovedAside, ToKey: true),
        ["key replaced"] = new(Prefs, (dir, _) => File.WriteAllBytes(Path.Combine(dir, Key), new byte[InstallKey.Length]), SaveOutcome.MovedAside, ToKey: true),
        ["key of 0 bytes"] = DamagedKey(0),
        ["key of 31 bytes"] = DamagedKey(31),
        ["key of 33 bytes"] = DamagedKey(33),
        ["key a folder"] = new(Prefs, (dir, _) => Replace(dir, Key, path => Directory.CreateDirectory(path)), SaveOutcome.MovedAside, KeyAside: true, ToKey: true),
        ["key a named pipe"] = new(Prefs, (dir, _) => Replace(dir, Key, NamedPipe.Make), SaveOutcome.MovedAside, KeyAside: true, ToKey: true),
        ["key a link to /dev/zero"] = new(Prefs, (dir, _) => Replace(dir, Key, path => File.CreateSymbolicLink(path, "/dev/zero")), SaveOutcome.MovedAside, KeyAside: true, ToKey: true),
        ["local not JSON"] = Whole(Local, "{\"version\":1,"),
        ["local a byte flipped in its key"] = new(Local, (dir, file) => Flip(dir, file, "local_notifications", 3, 0xFF), SaveOutcome.ValueDropped, "local_notifications"),
        ["local a folder"] = new(Local, (dir, file) => Replace(dir, file, path => Directory.CreateDirectory(path)), SaveOutcome.MovedAside),
        ["local a named pipe"] = new(Local, (dir, file) => Replace(dir, file, NamedPipe.Make), SaveOutcome.MovedAside),
    };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the files or
    /// log lines of another.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Every damage with the save's last good copy as the game leaves it ("sound"), as a save of a game
    /// before the copy left it ("none"), and damaged the same way ("damaged too"); a damaged key spoils
    /// the copy's checks as much as the save's, so it has only the first.
    /// </summary>
    public static TheoryData<string, string> DamageCases
    {
        get
        {
            // A case carries only two strings; the test looks the damage up by name in Damages, so
            // the delegates stay out of the theory data.
            var cases = new TheoryData<string, string>();
            foreach ((string name, SaveDamage damage) in Damages)
            {
                // "gold edited" gives three cases, while "key deleted" and "a byte-order mark"
                // give one each. A save that is kept as it stands never turns to its copy.
                foreach (string copy in damage.ToKey || damage.Outcome == SaveOutcome.Kept ? ["sound"] : new[] { "sound", "none", "damaged too" })
                {
                    cases.Add(name, copy);
                }
            }

            return cases;
        }
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void A_damaged_save_loses_nothing_readable_and_the_listing_only_reports_it(string name, string copy)
    {
        SaveDamage damage = Damages[name];
        SaveAll();
        string copyName = damage.File + SaveChoice.CopySuffix;
        // "sound" has no branch: the copy SaveAll left is used untouched. "damaged too" applies
        // the row's own damage to the copy, which works because Apply takes the file name as an
        // argument.
        switch (copy)
        {
            case "none":
                File.Delete(_folder.File(copyName));
                break;
            case "damaged too":
                damage.Apply(_folder.Path, copyName);
                break;
        }

        damage.Apply(_folder.Path, damage.File);
        // A sound copy overrides the row's outcome. "gold edited" expects ValueDropped when the
        // copy is gone or damaged, but FellBack when it is sound, so gold is then 120 again. Key
        // rows keep MovedAside, since their copy fails along with the save.
        SaveOutcome outcome = copy == "sound" && !damage.ToKey && damage.Outcome != SaveOutcome.Kept ? SaveOutcome.FellBack : damage.Outcome;
        // Must be taken after all damage is done and before anything opens the folder: it proves
        // that the listing writes nothing, and later that each item put aside is the damaged one
        // unchanged.
        SortedDictionary<string, string> before = FolderSnapshot.Take(_folder.Path);
        // ValueDropped loses one value. MovedAside loses a whole store: with the protected file
        // damaged only local_notifications is left, and with the plain one damaged the other three
        // are. FellBack and Kept lose nothing.
        Dictionary<string, object> usable = Saved
            .Where(entry => outcome switch
            {
                SaveOutcome.ValueDropped => entry.Key != damage.Dropped,
                SaveOutcome.MovedAside => (entry.Key == "local_notifications") == (damage.File == Prefs),
                _ => true,
            })
            .ToDictionary(StringComparer.Ordinal);

        // The listing: the values the game will go by, one line about the damage, and not a byte changed.
        var listed = new StringWriter();
        // Values and damage reports go to separate writers, so the values can be compared exactly,
        // without the report mixed in.
        var reported = new StringWriter();
        Assert.Equal(0, PrefsListing.Print(_folder.Path, listed, reported));
        Assert.Equal(before, FolderSnapshot.Take(_folder.Path));
        Assert.Equal(usable.Select(entry => $"{entry.Key}={entry.Value}").Order(StringComparer.Ordinal), Lines(listed));
        // One line is expected for any damage, even where the stores below log two or three.
        Assert.Equal(outcome == SaveOutcome.Kept ? 0 : 1, Lines(reported).Length);

        // The game's stores: the usable values, and what could not be used put aside as it was.
        using (PreferenceFile prefs = new SaveFolder(_folder.Path).OpenProtected(_log))
        using (PreferenceFile local = new SaveFolder(_folder.Path).OpenPlain(_log))
        {
            // Compares both stores together, so a value that is missing, extra or changed in
            // either one fails here.
            Assert.Equal(usable, Read(prefs, local));
            // One change in each store makes both write a new save on dispose. The checks on the
            // next start look for these two values, 3 and 0.
            prefs.SetInt("gold", 3);
            local.SetInt("local_notifications", 0);
        }

        // Looks for entries of any kind rather than files only, because some rows put a folder, a
        // link or a pipe in the save's place.
        string[] aside = Directory.GetFileSystemEntries(_folder.Path, damage.File + ".broken-*");
        Assert.Equal(outcome == SaveOutcome.Kept ? 0 : 1, aside.Length);
        if (aside.Length == 1)
        {
            // The item put aside must match the snapshot of the damaged save, so the player's data
            // is moved and not rewritten.
            Assert.Equal(before[damage.File], FolderSnapshot.Describe(aside[0]));
            string line = Assert.Single(_log.Lines, line => line.Contains(aside[0], StringComparison.Ordinal));
            // Compares two booleans, so it checks both ways: the line names the copy when the
            // store fell back to it, and must not end so for any other outcome.
            Assert.Equal(outcome == SaveOutcome.FellBack, line.EndsWith($"went back to its last good copy {_folder.File(copyName)}", StringComparison.Ordinal));
        }

        string[] keyAside = Directory.GetFileSystemEntries(_folder.Path, Key + ".broken-*");
        // Being a key row is not enough: "key deleted" leaves no file to move, and "key replaced"
        // leaves one of the right length, so both expect none here.
        Assert.Equal(damage.KeyAside ? 1 : 0, keyAside.Length);
        if (damage.KeyAside)
        {
            Assert.Equal(before[Key], FolderSnapshot.Describe(keyAside[0]));
            Assert.Single(_log.Lines, line => line.Contains(keyAside[0], StringComparison.Ordinal));
        }

        // A copy that cannot be trusted either (damaged too, or checked against a key it was not made with) is kept aside as well.
        string[] copyAside = Directory.GetFileSystemEntries(_folder.Path, copyName + ".broken-*");
        // At most one copy is put aside, that of the damaged store; the other store's copy is
        // never touched by a row.
        Assert.Equal(copy == "damaged too" || damage.ToKey ? 1 : 0, copyAside.Length);
        if (copyAside.Length == 1)
        {
            Assert.Equal(before[copyName], FolderSnapshot.Describe(copyAside[0]));
            Assert.Single(_log.Lines, line => line.Contains(copyAside[0], StringComparison.Ordinal));
        }

        // A dropped value logs a line of its own besides the one naming the file put aside, hence
        // 2. "key of 31 bytes" gives 1 for the save, 1 for the key and 1 for the copy, so 3; "key
        // deleted" gives 2.
        int expectedLines = outcome switch { SaveOutcome.ValueDropped => 2, SaveOutcome.MovedAside or SaveOutcome.FellBack => 1, _ => 0 }
            + (damage.KeyAside ? 1 : 0) + copyAside.Length;
        Assert.Equal(expectedLines, _log.Lines.Count);
        // The count above is only meaningful if an entry cannot spread over several lines.
        Assert.All(_log.Lines, line => Assert.DoesNotContain('\n', line));

        // The next start finds a clean save with this run's changes, and its copy beside it, and puts nothing more aside.
        var next = new MemoryLog();
        // Opens with a fresh log, so the lines of the first opening do not hide a new complaint.
        using (PreferenceFile prefs = new SaveFolder(_folder.Path).OpenProtected(next))
        using (PreferenceFile local = new SaveFolder(_folder.Path).OpenPlain(next))
        {
            Assert.Equal(3, prefs.GetInt("gold"));
            // The default of -1 tells a stored 0 from a missing value.
            Assert.Equal(0, local.GetInt("local_notifications", -1));
        }

        Assert.Empty(next.Lines);
        // The total over both stores, the key and the copies must equal what the first opening put
        // aside.
        Assert.Equal(aside.Length + keyAside.Length + copyAside.Length, Directory.GetFileSystemEntries(_folder.Path, "*.broken-*").Length);
        // Both stores were changed, so both must have saved and refreshed their copies, byte for
        // byte, including the store the row did not damage.
        Assert.All(new[] { Prefs, Local }, file => Assert.Equal(File.ReadAllBytes(_folder.File(file)), File.ReadAllBytes(_folder.File(file + SaveChoice.CopySuffix))));
    }

    [Fact]
    public void The_game_starts_and_rides_on_saves_with_a_flipped_byte_and_a_folder_for_its_analytics()
    {
        // Leaves sound copies of both files. The two flips below hit only the saves, so the game
        // can get every value back.
        SaveAll();
        Flip(_folder.Path, Prefs, "Rusty Pup", 6, 0xFF);
        Flip(_folder.Path, Local, "local_notifications", 3, 0xFF);
        // A folder under the analytics file's name means that file cannot be opened for writing.
        Directory.CreateDirectory(_folder.File(Quillmore.Game.Services.Analytics.JsonLinesAnalytics.FileName));

        // The state line is asked for at 2.5 seconds and the run below first passes 2.6, so one
        // line of output is there to check. The quit at 600 lies far beyond the ride.
        using (var game = new TestGame(_folder.Path, script: ["2.5 state", "600 quit"]))
        {
            game.Seconds(2.6).Press("CloseDailyReward").Press("gameStart").Seconds(1).DieAndWait();
            // The saved 120 appears padded to five digits on the main screen, which shows that the
            // value came through the damaged save.
            Assert.Contains("\"UI_Main_TotalGold\":\"00120\"", Assert.Single(game.Output), StringComparison.Ordinal);
            Assert.False(game.Host.IsFinished, "a game over with nowhere to write its analytics rides on");
        }

        Assert.Single(Directory.GetFiles(_folder.Path, Prefs + ".broken-*"));
        Assert.Single(Directory.GetFiles(_folder.Path, Local + ".broken-*"));
    }

    /// <summary>
    /// The save cut short at every length, and with one bit flipped at every byte (each byte's bits in turn):
    /// whatever the damage, every value comes back, from the copy when the save cannot be read or checked.
    /// </summary>
    [Fact]
    public void A_save_cut_short_or_with_a_flipped_bit_anywhere_keeps_every_value()
    {
        SaveAll();
        byte[] save = File.ReadAllBytes(_folder.File(Prefs));
        var damaged = new List<(string Name, byte[] Content)>();
        // Runs from 0, an empty file, to one byte short of the full save; the whole save is not a
        // case.
        for (int length = 0; length < save.Length; length++)
        {
            damaged.Add(($"cut to {length} bytes", save[..length]));
        }

        for (int at = 0; at < save.Length; at++)
        {
            // A fresh clone for each position keeps the damage to a single bit.
            byte[] flipped = (byte[])save.Clone();
            // The bit moves with the position: byte 10 has bit 2 flipped, a mask of 4, and byte 16
            // starts again at bit 0.
            flipped[at] ^= (byte)(1 << (at % 8));
            damaged.Add(($"bit {at % 8} of byte {at} flipped", flipped));
        }

        // Failures are gathered instead of stopping at the first, so one run shows every cut or
        // flip that loses a value.
        var lost = new List<string>();
        foreach ((string name, byte[] content) in damaged)
        {
            // Only the save is rewritten on each pass. The copy from SaveAll has to survive all of
            // them, so an opening that spoiled it would show up in the passes that follow.
            File.WriteAllBytes(_folder.File(Prefs), content);
            var log = new MemoryLog();
            // The one-hour delay keeps the background commit from writing while a pass is being
            // checked.
            using (PreferenceFile prefs = new SaveFolder(_folder.Path).OpenProtected(log, TimeSpan.FromHours(1)))
            {
                if (prefs.GetInt("gold") != 120 || prefs.GetInt("gems") != 40 || prefs.GetString("name") != "Rusty Pup")
                {
                    lost.Add($"{name}: {string.Join(", ", prefs.Entries.Select(entry => $"{entry.Key}={entry.Value}"))}; {string.Join(" | ", log.Lines)}");
                }
            }

            // Clears what this pass put aside, or the folder would gather a file for nearly every
            // damage tried.
            foreach (string aside in Directory.GetFiles(_folder.Path, "*.broken-*"))
            {
                File.Delete(aside);
            }
        }

        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }

    [Fact]
    public void A_missing_save_comes_back_from_its_copy_with_one_line()
    {
        SaveAll();
        // Only the save goes; its copy and the key stay, and the copy can still be checked against
        // that key.
        File.Delete(_folder.File(Prefs));

        using PreferenceFile prefs = new SaveFolder(_folder.Path).OpenProtected(_log);

        Assert.Equal(120, prefs.GetInt("gold"));
        Assert.Equal("Rusty Pup", prefs.GetString("name"));
        Assert.Equal($"prefs: {_folder.File(Prefs)} is missing; went back to its last good copy {_folder.File(Prefs + SaveChoice.CopySuffix)}", Assert.Single(_log.Lines));
        // There was no damaged file to keep, so nothing may be put aside.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.broken-*"));
    }

    [Fact]
    public void A_damaged_copy_beside_a_sound_save_is_kept_aside_and_written_anew_with_the_next_save()
    {
        SaveAll();
        string copy = _folder.File(Prefs + SaveChoice.CopySuffix);
        File.WriteAllText(copy, "not json");

        using (PreferenceFile prefs = new SaveFolder(_folder.Path).OpenProtected(_log))
        {
            Assert.Equal(120, prefs.GetInt("gold"));
            // Opening alone is not what renews the copy here: this change causes a save, and the
            // copy is written with it.
            prefs.SetInt("gold", 121);
        }

        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "*.broken-*"));
        Assert.Equal("not json", File.ReadAllText(aside));
        Assert.StartsWith($"prefs: the last good copy {copy} could not be read", Assert.Single(_log.Lines), StringComparison.Ordinal);
        // The copy's old content is gone from its place and it now equals the new save, with gold
        // at 121.
        Assert.Equal(File.ReadAllBytes(_folder.File(Prefs)), File.ReadAllBytes(copy));
    }

    [Fact]
    public void Each_broken_save_gets_its_own_name()
    {
        // Both rounds damage the same path. A fixed name for the file put aside would clash or
        // lose "broken 0" in the second round.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(_folder.File(Prefs), "broken " + i);
            new SaveFolder(_folder.Path).OpenProtected(_log).Dispose();
        }

        // Sorted by content, since the order in which a directory lists its files is not
        // guaranteed.
        string[] contents = [.. Directory.GetFiles(_folder.Path, "*.broken-*").Select(File.ReadAllText).Order(StringComparer.Ordinal)];
        Assert.Equal(["broken 0", "broken 1"], contents);
    }

    [Fact]
    public void A_missing_save_is_a_fresh_install_without_a_log_line()
    {
        using PreferenceFile store = new SaveFolder(_folder.File("not-yet")).OpenProtected(_log);

        // A folder with nothing in it is no damage: the store opens empty and reports nothing.
        Assert.Empty(store.Entries);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void First_starts_racing_on_one_folder_all_sign_with_the_key_that_stays()
    {
        for (int round = 0; round < 20; round++)
        {
            // A new path for each round, so all twenty start without a key and the race is run
            // afresh.
            string keyPath = _folder.File($"race{round}.key");
            using var start = new Barrier(8);
            byte[][] keys = new byte[8][];
            Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, racer =>
            {
                // Holds each racer until all eight have arrived, so the calls below start as close
                // together as possible.
                start.SignalAndWait();
                // Each racer writes only its own slot, so the array needs no lock.
                keys[racer] = InstallKey.LoadOrCreate(keyPath, _log);
            });

            // Read after the race is over: a racer that returned a key which another then replaced
            // would hold bytes that differ from the file.
            Assert.All(keys, key => Assert.Equal(File.ReadAllBytes(keyPath), key));
        }

        Assert.Empty(_log.Lines);
        // The losers of the race must leave no temporary files behind either.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    /// <summary>
    /// Replaces the entire content, so nothing in the file can be used and the expected outcome is
    /// always MovedAside.
    /// </summary>
    private static SaveDamage Whole(string store, string content) =>
        new(store, (dir, file) => File.WriteAllText(Path.Combine(dir, file), content), SaveOutcome.MovedAside);

    /// <summary>
    /// The entry is parsed inside the lambda because a JsonNode can have only one parent, and a row
    /// may be applied to the copy and then to the save.
    /// </summary>
    private static SaveDamage Gold(string entry) =>
        new(Prefs, (dir, file) => EditValues(dir, file, values => values["gold"] = JsonNode.Parse(entry)), SaveOutcome.ValueDropped, "gold");

    /// <summary>
    /// The key file itself is expected to be put aside as well as the save, unlike in "key
    /// replaced", which writes InstallKey.Length bytes.
    /// </summary>
    private static SaveDamage DamagedKey(int length) =>
        new(Prefs, (dir, _) => File.WriteAllBytes(Path.Combine(dir, Key), new byte[length]), SaveOutcome.MovedAside, KeyAside: true, ToKey: true);

    /// <summary>
    /// Needs a file that still parses and has a values object. Everything outside the edit is
    /// carried over, so any check stored with a value no longer fits once that value is changed.
    /// </summary>
    private static void EditValues(string dir, string file, Action<JsonObject> edit)
    {
        string path = Path.Combine(dir, file);
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        edit(root["values"]!.AsObject());
        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>
    /// Works on raw bytes, so it can leave content that is not valid UTF-8 or JSON, which
    /// EditValues cannot.
    /// </summary>
    private static void Edit(string dir, string file, Func<byte[], byte[]> edit)
    {
        string path = Path.Combine(dir, file);
        File.WriteAllBytes(path, edit(File.ReadAllBytes(path)));
    }

    // One byte of the first occurrence of a text, as a failing disk or a stray edit leaves it.
    private static void Flip(string dir, string file, string near, int offset, byte to) =>
        Edit(dir, file, bytes =>
        {
            int at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(near));
            // Without this a missing text would give -1, and an offset of 6 would quietly change
            // byte 5 of the file.
            Assert.True(at >= 0, $"{near} is in {file}");
            // The offset counts bytes from the start of the text: 6 in "Rusty Pup" is the P, and 2
            // in "gold" with its quotes is the o.
            bytes[at + offset] = to;
            return bytes;
        });

    private static void Replace(string dir, string file, Action<string> make)
    {
        string path = Path.Combine(dir, file);
        // The path must be free first, as a folder or link cannot be created where a file stands.
        // File.Delete does nothing if the file is already missing.
        File.Delete(path);
        make(path);
    }

    /// <summary>
    /// Dropping empty entries keeps the final newline from counting as a line, and gives 0 for a
    /// writer nothing was written to.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static Dictionary<string, object> Read(PreferenceFile prefs, PreferenceFile local)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (PreferenceFile store in new[] { prefs, local })
        {
            foreach ((string key, string _) in store.Entries)
            {
                // Only "name" is text; any other key is read as an int, so a new text value in
                // Saved needs a case here.
                values[key] = key == "name" ? store.GetString(key) : store.GetInt(key);
            }
        }

        return values;
    }

    /// <summary>
    /// Writes the sound state the damage starts from. Each store is disposed, which commits it, so
    /// the saves, their copies and the key are on disk when this returns.
    /// </summary>
    private void SaveAll()
    {
        var folder = new SaveFolder(_folder.Path);
        using (PreferenceFile prefs = folder.OpenProtected(_log))
        {
            prefs.SetInt("gold", (int)Saved["gold"]);
            prefs.SetInt("gems", (int)Saved["gems"]);
            prefs.SetString("name", (string)Saved["name"]);
        }

        using (PreferenceFile local = folder.OpenPlain(_log))
        {
            local.SetInt("local_notifications", (int)Saved["local_notifications"]);
        }

        // The tests count log lines exactly, so a line logged while saving would spoil their
        // counts.
        Assert.Empty(_log.Lines);
    }
}
