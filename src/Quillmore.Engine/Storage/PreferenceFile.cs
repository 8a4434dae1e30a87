using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Saved values held in memory and written to one file (see <see cref="PreferenceFileFormat"/>).
/// Reads never touch the disk. A change schedules a commit on a background timer shortly after,
/// so a burst of changes costs one write; <see cref="Flush"/> commits at once. Commits are
/// serialised and atomic (<see cref="AtomicFile"/>). A failed commit is logged, not thrown:
/// the next change or flush tries again.
/// With a <see cref="ValueTagger"/> every value carries an integrity tag, and a value whose tag
/// fails on loading is dropped with one log line naming its key.
/// </summary>
public sealed class PreferenceFile : IPreferenceStore, IDisposable
{
    /// <summary>Long enough to batch a burst of changes, short enough that a kill loses little.</summary>
    public static readonly TimeSpan DefaultCommitDelay = TimeSpan.FromMilliseconds(250);

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private readonly Lock _commitGate = new();
    private readonly ValueTagger? _tagger;
    private readonly ILog _log;
    private readonly TimeSpan _commitDelay;
    private readonly Timer _timer;
    private long _changes;
    private long _committedChanges;
    private bool _commitScheduled;
    private bool _disposed;

    /// <param name="filePath">The save file; a missing file is a fresh start, an unreadable one is moved aside.</param>
    /// <param name="tagger">Tags and checks every value; null for a store of nothing worth forging.</param>
    /// <param name="log">Where load and save faults are reported.</param>
    /// <param name="commitDelay">How long after a change the commit waits for more changes.</param>
    public PreferenceFile(string filePath, ValueTagger? tagger, ILog log, TimeSpan? commitDelay = null)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = filePath;
        _tagger = tagger;
        _log = log;
        _commitDelay = commitDelay ?? DefaultCommitDelay;
        Load();
        _timer = new Timer(_ => CommitLogged(), null, Timeout.Infinite, Timeout.Infinite);
    }

    public string FilePath { get; }

    public bool IsProtected => _tagger is not null;

    public IEnumerable<KeyValuePair<string, string>> Entries
    {
        get
        {
            lock (_gate)
            {
                return _values
                    .Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Display()))
                    .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                    .ToList();
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out PreferenceValue value) && !value.IsText ? value.Number : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out PreferenceValue value) && value.Text is { } text ? text : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfText(value));
    }

    public void Flush() => CommitLogged();

    /// <summary>Stops the background writer and commits what is pending.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
        }

        _timer.Dispose();
        Flush();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_values.TryGetValue(key, out PreferenceValue old) && old == value)
            {
                return;
            }

            _values[key] = value;
            _changes++;
            ScheduleCommit();
        }
    }

    private void ScheduleCommit()
    {
        if (!_commitScheduled)
        {
            _commitScheduled = true;
            _timer.Change(_commitDelay, Timeout.InfiniteTimeSpan);
        }
    }

    private void CommitLogged()
    {
        try
        {
            Commit();
        }
        catch (IOException error)
        {
            _log.Write($"prefs: could not save {FilePath}: {error.Message}");
        }
        catch (UnauthorizedAccessException error)
        {
            _log.Write($"prefs: could not save {FilePath}: {error.Message}");
        }
    }

    private void Commit()
    {
        lock (_commitGate)
        {
            KeyValuePair<string, PreferenceValue>[] snapshot;
            long changes;
            lock (_gate)
            {
                _commitScheduled = false;
                if (_changes == _committedChanges)
                {
                    return;
                }

                snapshot = [.. _values.OrderBy(entry => entry.Key, StringComparer.Ordinal)];
                changes = _changes;
            }

            AtomicFile.Write(FilePath, PreferenceFileFormat.Serialize(snapshot, _tagger));
            lock (_gate)
            {
                _committedChanges = changes;
            }
        }
    }

    private void Load()
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(FilePath);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }

        List<StoredEntry> entries;
        try
        {
            entries = PreferenceFileFormat.Parse(content);
        }
        catch (InvalidDataException error)
        {
            string aside = BrokenFile.MoveAside(FilePath);
            _log.Write($"prefs: {FilePath} could not be read ({error.Message}); moved it to {aside} and started fresh");
            return;
        }

        foreach (StoredEntry entry in entries)
        {
            Accept(entry);
        }
    }

    private void Accept(StoredEntry entry)
    {
        if (_tagger is not null && !_tagger.Verifies(entry.Key, entry.Value, entry.Tag))
        {
            _log.Write($"prefs: \"{entry.Key}\" failed its integrity check and was ignored");
            return;
        }

        _values[entry.Key] = entry.Value;
    }
}
