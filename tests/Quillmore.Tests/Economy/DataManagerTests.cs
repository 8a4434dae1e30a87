/*
 * Checks DataManager as a component in a bare scene, with no game around it. The constructor
 * builds the scene, attaches the manager and wakes it, so each test starts with a catalogue of two
 * bikes already logged. The tests then read the log or ask for records by index.
 */
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Game.Economy;

namespace Quillmore.Tests.Economy;

public sealed class DataManagerTests
{
    private const string Text = """[{"bikeid":0,"heart":3},{"bikeid":1,"heart":4}]""";

    private readonly MemoryLog _log = new();
    private readonly DataManager _data;

    public DataManagerTests()
    {
        var scene = new GameScene(new SceneServices(_log, new SilentAudio(), new LocalClock(), new GameRandom(1)));
        _data = scene.Create("Data").AddComponent(new DataManager(CatalogueLoader.Parse(Text, "test.json"), Text));
        // Waking is what writes the catalogue to the log, and xUnit builds this class anew for
        // each test, so the log holds exactly one line.
        scene.AwakeAll();
    }

    [Fact]
    public void Waking_logs_the_whole_catalogue()
    {
        Assert.Equal("JSON Level : " + Text, Assert.Single(_log.Lines));
    }

    [Fact]
    public void Records_are_found_by_index()
    {
        Assert.Equal(4, _data.GetPlayerCurrentLevelData(1).heart);
        Assert.Equal(2, _data.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_outside_the_catalogue_is_refused(int index)
    {
        Assert.False(_data.Contains(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => _data.GetPlayerCurrentLevelData(index));
    }
}
