/*
 * Feeds broken bike catalogues to CatalogueLoader.Load through real files in a temporary folder
 * and checks the CatalogueException that comes back. Each test writes its own file, loads it and
 * compares the message, so the wording is part of what is kept fixed here. Dispose removes the
 * folder after each test.
 */
using Quillmore.Game.Economy;
using Quillmore.Tests.Support;


namespace Quillmore.Tests.Economy;

public sealed class CatalogueFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Records are counted from 0, so the fault in the fourth record is reported as record 3. Its
    /// price of 3000000000 is a whole number but lies above int.MaxValue (2147483647), so it fails
    /// as an integer.
    /// </summary>
    [Theory]
    [InlineData(null, "file not found")]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{}", "expected a JSON array")]
    [InlineData("[]", "no bike records")]
    [InlineData("[1,2]", "record 0: expected an object")]
    [InlineData("[{\"heart\":3},\"bike\"]", "record 1: expected an object")]
    [InlineData("[{\"heart\":\"x\"}]", "record 0, member \"heart\": expected an integer")]
    [InlineData("[{\"heart\":1.5}]", "record 0, member \"heart\": expected an integer")]
    [InlineData("[{\"heart\":null}]", "record 0, member \"heart\": expected an integer")]
    [InlineData("[{},{},{},{\"price\":3000000000}]", "record 3, member \"price\": expected an integer")]
    [InlineData("[{\"name\":7}]", "record 0, member \"name\": expected a text")]
    public void A_broken_catalogue_is_one_line_naming_the_file_and_fault(string? text, string fault)
    {
        string path = _folder.File("PlayerLevelData.json");
        // A null text leaves the file unwritten, which is how the missing file case arises.
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }

        CatalogueException error = Assert.Throws<CatalogueException>(() => CatalogueLoader.Load(path));

        // Only the start is compared, so further detail may follow the fault as long as it stays
        // on one line.
        Assert.StartsWith($"catalogue {path}: {fault}", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_catalogue_with_more_bikes_than_looks_is_refused()
    {
        string path = _folder.File("PlayerLevelData.json");
        // The records are well formed and one more than the rider skins, which leaves their number
        // as the fault.
        File.WriteAllText(path, "[" + string.Join(",", Enumerable.Repeat("{\"heart\":3}", Quillmore.Game.Art.Skeletons.RiderSkinCount + 1)) + "]");

        CatalogueException error = Assert.Throws<CatalogueException>(() => CatalogueLoader.Load(path));

        Assert.Contains("but bikes have only", error.Message, StringComparison.Ordinal);
    }
}
