using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Host;

namespace Quillmore.Bench;

/// <summary>A headless game in a throwaway data folder, as a scripted run has it.</summary>
public sealed class BenchGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmore-bench-" + Guid.NewGuid().ToString("N"));

    public BenchGame()
    {
        Directory.CreateDirectory(_folder);
        string text = CatalogueLoader.ReadText(CatalogueLoader.DefaultPath);
        var catalogue = new Catalogue(CatalogueLoader.Parse(text, CatalogueLoader.DefaultPath), text);
        var options = new RunOptions { Headless = true, DataDir = _folder, Seed = 7, ClockStart = new DateTime(2026, 12, 22, 10, 0, 0) };
        Host = new GameHost(options, catalogue, [], new MemoryLog(), new SilentAudio(), _ => { });
    }

    public GameHost Host { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
