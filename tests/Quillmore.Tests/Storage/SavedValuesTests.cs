/*
 * Checks reading and writing through PreferenceFile when nothing goes wrong: values come back
 * after closing and reopening, lookups respect case and type, and Entries is sorted. Open builds
 * either kind of store on the test's temporary folder and log, with a commit delay far longer than
 * a test.
 */
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

public sealed class SavedValuesTests : IDisposable
{
    /// <summary>
    /// An hour outlasts the tests, so values reach the disk through disposal and not through a
    /// timed commit.
    /// </summary>
    private static readonly TimeSpan NoBackgroundCommit = TimeSpan.FromHours(1);

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Values_survive_reopening(bool isProtected)
    {
        // The block must close the store before it is reopened, as closing is what writes the
        // values. The second "gold" replaces the first, while "Gold" is a key of its own.
        using (PreferenceFile store = Open(isProtected))
        {
            store.SetInt("gold", 120);
            store.SetInt("gold", 125);
            store.SetInt("Gold", -7);
            store.SetString("LastRewardDate", "12/22/2026");
            store.SetString("motto", "ünïcode \"quoted\"\n");
        }

        using PreferenceFile reopened = Open(isProtected);
        Assert.Equal(125, reopened.GetInt("gold"));
        Assert.Equal(-7, reopened.GetInt("Gold"));
        Assert.Equal("12/22/2026", reopened.GetString("LastRewardDate"));
        Assert.Equal("ünïcode \"quoted\"\n", reopened.GetString("motto"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Absent_keys_and_keys_of_the_other_type_read_as_the_default()
    {
        using PreferenceFile store = Open(isProtected: true);
        store.SetInt("gold", 120);
        store.SetString("date", "12/22/2026");

        // A value of the other type counts as absent: "gold" holds 120, yet GetString gives
        // "none".
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(-1, store.GetInt("GOLD", -1));
        Assert.Equal(9, store.GetInt("date", 9));
        Assert.Equal("none", store.GetString("gold", "none"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Entries_list_every_value_as_text_sorted_by_key()
    {
        using PreferenceFile store = Open(isProtected: true);
        store.SetString("b", "text");
        store.SetInt("a", -1234567);
        store.SetInt("c", 0);

        // Set in the order b, a, c, so the sorting has something to do.
        Assert.Equal(
            ["a=-1234567", "b=text", "c=0"],
            store.Entries.Select(entry => $"{entry.Key}={entry.Value}"));
    }

    private PreferenceFile Open(bool isProtected)
    {
        var folder = new SaveFolder(_folder.Path);
        return isProtected ? folder.OpenProtected(_log, NoBackgroundCommit) : folder.OpenPlain(_log, NoBackgroundCommit);
    }
}
