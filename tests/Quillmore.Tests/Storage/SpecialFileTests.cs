using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

/// <summary>
/// A named pipe or a device where the game keeps a file never holds up a run or a listing: the run
/// plays to its end and saves, and the special file is put aside, replaced or left alone as the
/// file's own rules say. (A save, the plain store, the reminders and the settings have tables of their own.)
/// </summary>
[Collection("console")]
public sealed class SpecialFileTests
{
    private const string Pipe = "a named pipe";
    private const string Zero = "a link to /dev/zero";

    private static readonly string[] Listings = ["prefs", "reminders"];

    public static TheoryData<string, string, string> Cases => new()
    {
        // file, what stands there, what the run does with it
        { SaveFolder.InstallKeyFileName, Pipe, "put aside" },
        { SaveFolder.InstallKeyFileName, Zero, "put aside" },
        { "reminders.json", Zero, "put aside" },
        { SaveFolder.ProtectedFileName + AtomicFile.TemporarySuffix, Pipe, "replaced" },
        { "analytics.jsonl", Pipe, "left alone" },
        { "analytics.jsonl", Zero, "left alone" },
        { RunLog.FileName, Pipe, "rolled over" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_special_file_in_the_data_folder_never_holds_up_a_run_or_a_listing(string file, string special, string treatment)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        string script = folder.File("daily.txt");
        File.WriteAllLines(script, ["2.1 press CloseDailyReward", "+1 quit"]);
        string path = Path.Combine(data, file);
        if (special == Pipe)
        {
            NamedPipe.Make(path);
        }
        else
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }

        // The listings first, while the special file stands there, then the game, then the listings of what it left.
        ListingsEnd(data);
        (int exit, string output, string errors) = CapturedRun.Run("--headless", "--data-dir", data, "--script", script, "--seed", "1", "--clock", "2026-12-22T10:00:00");

        Assert.Equal(0, exit);
        Assert.Equal(string.Empty, errors);
        Assert.Equal("50", TestGame.SavedValues(data)["gold"]);
        string[] aside = Directory.GetFileSystemEntries(data, file + ".broken-*");
        switch (treatment)
        {
            case "put aside":
                Assert.NotEqual("special file", FolderSnapshot.Describe(path));
                Assert.Contains(special == Pipe ? "special file" : "link to /dev/zero", FolderSnapshot.Describe(Assert.Single(aside)));
                break;
            case "replaced":
                Assert.False(Path.Exists(path), "the save's scratch file is gone once the save is written");
                break;
            case "left alone":
                Assert.Empty(aside);
                Assert.Single(CapturedRun.Lines(output), line => line.StartsWith($"analytics: cannot write {path}", StringComparison.Ordinal));
                break;
            default:
                Assert.Equal("special file", FolderSnapshot.Describe(Path.Combine(data, RunLog.OldFileName(1))));
                Assert.Contains("daysReward : 0", File.ReadAllLines(path));
                break;
        }

        Assert.All(ListingsEnd(data), problems => Assert.Equal(string.Empty, problems));
    }

    /// <summary>Both listings, which only look: each ends with status 0; what each said on standard error.</summary>
    private static string[] ListingsEnd(string data) =>
        [.. Listings.Select(listing =>
        {
            (int listed, _, string problems) = CapturedRun.Run(listing, "--data-dir", data);
            Assert.Equal(0, listed);
            return problems;
        })];
}
