/*
 * Damages saved values behind the store's back and checks what the next opening makes of them. The
 * tamper tests let a store write gold and gems and close, then edit the JSON on disk or delete the
 * key file, and open the folder again with the same _log. They assert the values read, the bytes
 * put aside under a .broken- name, and the log lines. The last test covers the plain store, which
 * writes neither tags nor a key file.
 */
using System.Text.Json.Nodes;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

public sealed class IntegrityTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each label must match a case in Tamper; an unmatched one would leave the values as they were
    /// and the test would find nothing put aside.
    /// </summary>
    private static readonly string[] TamperKinds = ["edit value", "change type", "move to other key", "drop tag", "garble tag"];

    /// <summary>Each tamper of the save, its last good copy left alone or tampered the same way.</summary>
    public static TheoryData<string, bool> Tampers
    {
        get
        {
            var rows = new TheoryData<string, bool>();
            foreach (string tamper in TamperKinds)
            {
                rows.Add(tamper, false);
                rows.Add(tamper, true);
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Tampers))]
    public void A_tampered_value_is_never_taken_and_the_honest_one_comes_back_from_the_copy_if_it_can(string tamper, bool copyTampered)
    {
        SaveGoldAndGems();
        string save = _folder.File(SaveFolder.ProtectedFileName);
        string copy = SaveChoice.CopyPathOf(save);
        EditValues(save, values => Tamper(values, tamper));
        if (copyTampered)
        {
            EditValues(copy, values => Tamper(values, tamper));
        }

        // Taken before the store opens, because opening may move the file away.
        byte[] tampered = File.ReadAllBytes(save);

        using PreferenceFile store = OpenProtected();

        // The entry for gems keeps its own valid tag through the tampering, so 40 is read whether
        // or not the copy is usable.
        Assert.Equal(40, store.GetInt("gems"));
        string kept = Assert.Single(Directory.GetFiles(_folder.Path, SaveFolder.ProtectedFileName + ".broken-*"));
        Assert.Equal(tampered, File.ReadAllBytes(kept));
        if (copyTampered)
        {
            // Read as both types, since "change type" leaves the text "120" under gold, which must
            // not come through either.
            Assert.Equal(-1, store.GetInt("gold", -1));
            Assert.Equal("none", store.GetString("gold", "none"));
            string copyKept = Assert.Single(Directory.GetFiles(_folder.Path, Path.GetFileName(copy) + ".broken-*"));
            Assert.Equal(
                [$"prefs: the last good copy {copy} has values that cannot be used; moved it to {copyKept}",
                 $"prefs: {save} has values that cannot be used; kept it as it was in {kept}",
                 "prefs: \"gold\" failed its integrity check and was ignored"],
                _log.Lines);
        }
        else
        {
            // The copy still holds the honest 120 and replaces the save as a whole, so no single
            // value is reported as ignored.
            Assert.Equal(120, store.GetInt("gold"));
            Assert.Equal([$"prefs: {save} has values that cannot be used; moved it to {kept} and went back to its last good copy {copy}"], _log.Lines);
        }
    }

    [Fact]
    public void A_save_from_another_installation_fails_its_checks_and_is_moved_aside_whole_as_its_copy_fails_them_too()
    {
        SaveGoldAndGems();
        byte[] saved = File.ReadAllBytes(_folder.File(SaveFolder.ProtectedFileName));
        // The tags on disk were made under this key; without it both values fail in the save and
        // the copy alike, leaving nothing to go back to.
        File.Delete(_folder.File(SaveFolder.InstallKeyFileName));

        using PreferenceFile store = OpenProtected();

        Assert.Equal(0, store.GetInt("gold"));
        Assert.Equal(0, store.GetInt("gems"));
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, SaveFolder.ProtectedFileName + ".broken-*"));
        Assert.Equal(saved, File.ReadAllBytes(aside));
        string copyAside = Assert.Single(Directory.GetFiles(_folder.Path, SaveFolder.ProtectedFileName + SaveChoice.CopySuffix + ".broken-*"));
        // The save and its copy held the same bytes, so one snapshot checks both.
        Assert.Equal(saved, File.ReadAllBytes(copyAside));
        Assert.Equal(2, _log.Lines.Count(line => line.Contains("passes its integrity check", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_plain_store_keeps_no_tags()
    {
        using (PreferenceFile plain = new SaveFolder(_folder.Path).OpenPlain(_log))
        {
            plain.SetInt("local_notifications", 1);
        }

        string text = File.ReadAllText(_folder.File(SaveFolder.PlainFileName));
        Assert.DoesNotContain("tag", text, StringComparison.Ordinal);
        Assert.False(File.Exists(_folder.File(SaveFolder.InstallKeyFileName)));
    }

    private static void Tamper(JsonObject values, string tamper)
    {
        JsonObject gold = values["gold"]!.AsObject();
        switch (tamper)
        {
            case "edit value":
                // The tag left in place was made for 120.
                gold["int"] = 99999;
                break;
            case "change type":
                // The digits stay the same and only the type changes, so this passes unless the
                // tag covers the type too.
                gold.Remove("int");
                gold["text"] = "120";
                break;
            // DeepClone is needed because a JsonNode can have only one parent; assigning gems'
            // node itself would throw.
            case "move to other key":
                // The tag binds the key: gems' valid entry copied under gold must fail.
                values["gold"] = values["gems"]!.DeepClone();
                break;
            case "drop tag":
                gold.Remove("tag");
                break;
            case "garble tag":
                // The "!" is outside the base64 alphabet, so the tag cannot even be decoded and
                // must count as a failed check.
                gold["tag"] = "not base64!";
                break;
        }
    }

    /// <summary>
    /// Disposal at the end of the method leaves both the save and its last good copy on disk, which
    /// the tampering relies on.
    /// </summary>
    private void SaveGoldAndGems()
    {
        using PreferenceFile store = OpenProtected();
        store.SetInt("gold", 120);
        store.SetInt("gems", 40);
    }

    private static void EditValues(string path, Action<JsonObject> edit)
    {
        // Rewrites the file from the parsed tree, so untouched entries keep their values and tags
        // though the text's layout may change.
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        edit(root["values"]!.AsObject());
        File.WriteAllText(path, root.ToJsonString());
    }

    private PreferenceFile OpenProtected() => new SaveFolder(_folder.Path).OpenProtected(_log);
}
