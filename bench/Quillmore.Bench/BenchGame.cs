using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Host;

namespace Quillmore.Bench;

/// <summary>A headless game in a throwaway data folder, with its log file, as a scripted run has it.</summary>
public sealed class BenchGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmore-bench-" + Guid.NewGuid().ToString("N"));

    private readonly RunLog _log;

    /// <param name="catalogue">The bikes, the shipped catalogue unless given.</param>
    /// <param name="prepare">Puts files into the data folder before the game is built (kept rides, say).</param>
    /// <param name="seed">Seed of the random numbers.</param>
    public BenchGame(Catalogue? catalogue = null, Action<string>? prepare = null, int seed = 7)
    {
        Directory.CreateDirectory(_folder);
        prepare?.Invoke(_folder);
        catalogue ??= Catalogue.Load(CatalogueLoader.DefaultPath);
        var options = new RunOptions { Headless = true, DataDir = _folder, Seed = seed, ClockStart = new DateTime(2026, 12, 22, 10, 0, 0) };
        // The game's own log file, as a player's run writes it (without the echo to a terminal).
        _log = new RunLog(_folder, echo: null, Console.Error);
        Host = new GameHost(options, catalogue, [], _log, new SilentAudio(kept: 0), _ => { });

        // Today's daily reward is taken already: its popup would stand over the main screen.
        Host.Saved.SetString(PrefKeys.LastRewardDate, Quillmore.Game.Ui.Formats.DailyStamp(options.ClockStart.Value));
    }

    public GameHost Host { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Presses the main screen's start control, as a player would.</summary>
    public void StartRide() => Press(Quillmore.Game.Flow.Operations.GameStart);

    /// <summary>Presses a shown control by its operation name.</summary>
    public void Press(string operation)
    {
        if (!Host.PressControl(operation, null))
        {
            throw new InvalidOperationException($"no shown control for {operation}");
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
