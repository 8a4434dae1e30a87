using Quillmore.Engine.Storage;

namespace Quillmore.Tests.Support;

/// <summary>
/// One installation launched again and again, each launch with its own local clock: the daily
/// reward, the offline clock and the reminders as they carry over from launch to launch.
/// </summary>
public sealed class Launches : IDisposable
{
    private readonly TempFolder _folder = new();
    private TestGame? _current;

    public string DataDir => _folder.Path;

    /// <summary>Quits the launch before, as closing its window does, and starts the next at <paramref name="clock"/>.</summary>
    public TestGame Launch(DateTime clock, Action<IPreferenceStore>? saved = null)
    {
        Quit();
        _current = new TestGame(DataDir, clock: clock, saved: saved, dailyRewardDue: true);
        return _current;
    }

    /// <summary>Quits the running launch, as closing the window does.</summary>
    public void Quit()
    {
        _current?.Host.Quit();
        _current?.Dispose();
        _current = null;
    }

    public Dictionary<string, string> Saved()
    {
        _current?.Host.SaveNow();
        return TestGame.SavedValues(DataDir);
    }

    public void Dispose()
    {
        _current?.Dispose();
        _folder.Dispose();
    }
}
