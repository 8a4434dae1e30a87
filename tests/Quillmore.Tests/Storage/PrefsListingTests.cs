using Quillmore.Desktop;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

/// <summary>The listing shows what the game uses: from the unprotected store only the keys the game keeps there.</summary>
public sealed class PrefsListingTests
{
    /// <summary>Values written by hand into local.json, where nothing guards them.</summary>
    [Theory]
    [InlineData("gold", 999999)]
    [InlineData("head_102", 1)]
    [InlineData("DaysRewardCompleted", 0)]
    [InlineData("anything", 5)]
    public void A_value_forged_into_the_unprotected_store_is_not_listed(string key, int forged)
    {
        using var folder = new TempFolder();
        var folderOf = new SaveFolder(folder.Path);
        using (PreferenceFile prefs = folderOf.OpenProtected(new MemoryLog()))
        {
            prefs.SetInt("gold", 120);
            prefs.SetInt("DaysRewardCompleted", 3);
        }

        using (PreferenceFile local = folderOf.OpenPlain(new MemoryLog()))
        {
            local.SetInt("local_notifications", 2);
            local.SetInt(key, forged);
        }

        var listed = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, PrefsListing.Print(folder.Path, listed, errors));

        Assert.Equal(["DaysRewardCompleted=3", "gold=120", "local_notifications=2"], CapturedRun.Lines(listed.ToString()));
        Assert.Equal(string.Empty, errors.ToString());
    }
}
