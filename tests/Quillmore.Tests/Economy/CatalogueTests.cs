/*
 * Checks a two-bike Catalogue in two ways: asked directly for records by index, and handed to a
 * launched TestGame that must log it. The catalogue keeps its source text beside the parsed
 * records, because the log line repeats that text unchanged.
 */
using Quillmore.Game.Economy;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Economy;

public sealed class CatalogueTests
{
    private const string Text = """[{"bikeid":0,"heart":3},{"bikeid":1,"heart":4}]""";

    private readonly Catalogue _catalogue = new(CatalogueLoader.Parse(Text, "test.json"), Text);

    [Fact]
    public void A_launch_logs_the_whole_catalogue_first()
    {
        using var game = new TestGame(catalogue: _catalogue);
        Assert.Equal("JSON Level : " + Text, game.Log.Lines[0]);
    }

    [Fact]
    public void Records_are_found_by_index()
    {
        Assert.Equal(4, _catalogue.Bike(1).Hearts);
        Assert.Equal(2, _catalogue.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_outside_the_catalogue_is_refused(int index)
    {
        Assert.False(_catalogue.Contains(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => _catalogue.Bike(index));
    }
}
