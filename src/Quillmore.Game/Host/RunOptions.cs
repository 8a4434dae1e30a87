namespace Quillmore.Game.Host;

/// <summary>How a run was asked for on the command line.</summary>
public sealed record RunOptions
{
    public bool Headless { get; init; }
    public string DataDir { get; init; } = string.Empty;
    public string? ScriptPath { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public DateTime? ClockStart { get; init; }
    public string? RecordPath { get; init; }
    public string CataloguePath { get; init; } = string.Empty;
    /// <summary>Windowed runs wait for the display's refresh unless told not to (for measuring).</summary>
    public bool VSync { get; init; } = true;
    /// <summary>The shipped settings; read from beside the game when not given.</summary>
    public Services.GameSettings? Settings { get; init; }

    public Services.Ads.AdAvailability Ads { get; init; } = Services.Ads.AdAvailability.Both;

    /// <summary>The window's size asked for (a headless run lays its screens out for it too); null: the usual size.</summary>
    public WindowSize? Window { get; init; }

    /// <summary>Start fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A ride record to open in the replay viewer as the run starts (quillmore replay FILE); its path, and the record once read.</summary>
    public string? WatchPath { get; init; }

    public Replays.RideRecord? Watch { get; init; }
}
