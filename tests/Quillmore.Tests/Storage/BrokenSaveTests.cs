using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

using Quillmore.Tests.Support;

namespace Quillmore.Tests.Storage;

public sealed class BrokenSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File(SaveFolder.ProtectedFileName);

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"version\":1,\"values\":{\"gold\":{\"int\":1}")]
    [InlineData("[]")]
    [InlineData("{\"values\":{}}")]
    [InlineData("{\"version\":2,\"values\":{}}")]
    [InlineData("{\"version\":1,\"values\":[]}")]
    [InlineData("{\"version\":1,\"values\":{\"gold\":5}}")]
    [InlineData("{\"version\":1,\"values\":{\"gold\":{\"int\":\"5\"}}}")]
    [InlineData("{\"version\":1,\"values\":{\"gold\":{\"int\":1.5}}}")]
    [InlineData("{\"version\":1,\"values\":{\"gold\":{\"int\":9999999999}}}")]
    [InlineData("{\"version\":1,\"values\":{\"gold\":{\"int\":1,\"text\":\"1\"}}}")]
    [InlineData("{\"version\":1,\"values\":{\"gold\":{}}}")]
    public void An_unreadable_save_is_moved_aside_and_the_store_starts_fresh(string content)
    {
        new SaveFolder(_folder.Path).OpenProtected(_log).Dispose();
        File.WriteAllText(SavePath, content);

        using (PreferenceFile store = new SaveFolder(_folder.Path).OpenProtected(_log))
        {
            Assert.Empty(store.Entries);
            store.SetInt("gold", 3);
        }

        string aside = Assert.Single(Directory.GetFiles(_folder.Path, SaveFolder.ProtectedFileName + ".broken-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        string line = Assert.Single(_log.Lines);
        Assert.Contains(aside, line, StringComparison.Ordinal);
        using PreferenceFile fresh = new SaveFolder(_folder.Path).OpenProtected(_log);
        Assert.Equal(3, fresh.GetInt("gold"));
    }

    [Fact]
    public void Each_broken_save_gets_its_own_name()
    {
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(SavePath, "broken " + i);
            new SaveFolder(_folder.Path).OpenProtected(_log).Dispose();
        }

        string[] contents = [.. Directory.GetFiles(_folder.Path, "*.broken-*").Select(File.ReadAllText).Order(StringComparer.Ordinal)];
        Assert.Equal(["broken 0", "broken 1"], contents);
    }

    [Fact]
    public void A_missing_save_is_a_fresh_install_without_a_log_line()
    {
        using PreferenceFile store = new SaveFolder(_folder.File("not-yet")).OpenProtected(_log);

        Assert.Empty(store.Entries);
        Assert.Empty(_log.Lines);
    }
}
