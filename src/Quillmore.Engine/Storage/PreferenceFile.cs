using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Saved values held in memory and written to one file (see <see cref="PreferenceFileFormat"/>).
/// Reads never touch the disk. A change is written shortly after by a <see cref="DeferredWriter"/>,
/// so a burst of changes costs one write; <see cref="Flush"/> commits at once.
/// With a <see cref="ValueTagger"/> every value carries an integrity tag. Every write is made to the
/// last good copy beside the file as well (<see cref="SaveChoice"/>). Nothing readable is lost on
/// loading: a file that is missing, cannot be read or checked, while its copy is sound, is moved aside
/// and the copy's values are taken, with one log line. Without a sound copy, a file that cannot be
/// read, or of which no value verifies, is moved aside; a file with some unusable values is first
/// copied aside as it was, then those values are dropped, one log line naming each.
/// </summary>
public sealed class PreferenceFile : IPreferenceStore, IDisposable
{
    /// <summary>How soon a commit that failed (a full disk, say) is tried again, changes or not.</summary>
    public static readonly TimeSpan RetryDelay = DeferredWriter.RetryDelay;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private readonly ValueTagger? _tagger;
    private readonly ILog _log;
    private readonly DeferredWriter _writer;
    private bool _disposed;

    // Set when the file on disk must not be replaced: it could not be put aside, so saving over it
    // would lose it. The run keeps its values in memory only.
    private bool _offDisk;

    /// <param name="filePath">The save file; a missing file is a fresh start, an unreadable one is moved aside.</param>
    /// <param name="tagger">Tags and checks every value; null for a store of nothing worth forging.</param>
    /// <param name="log">Where load and save faults are reported.</param>
    /// <param name="commitDelay">How long after a change the commit waits for more changes.</param>
    public PreferenceFile(string filePath, ValueTagger? tagger, ILog log, TimeSpan? commitDelay = null)
        : this(filePath, tagger, log, commitDelay, offDisk: false)
    {
    }

    private PreferenceFile(string filePath, ValueTagger? tagger, ILog log, TimeSpan? commitDelay, bool offDisk)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = filePath;
        _tagger = tagger;
        _log = log;
        _offDisk = offDisk;
        _writer = new DeferredWriter(filePath, Snapshot, log, "prefs", commitDelay, SaveChoice.CopyPathOf(filePath));
        if (!offDisk)
        {
            Load();
        }
    }

    public string FilePath { get; }

    public bool IsProtected => _tagger is not null;

    /// <summary>Whether this run's changes can reach the disk at all (see <see cref="InMemory"/>).</summary>
    public bool SavesToDisk => !_offDisk;

    /// <summary>
    /// A store that never reads or writes <paramref name="filePath"/>: for a run that cannot check the
    /// file safely (its key could not be read), so that it cannot save over what it could not check.
    /// </summary>
    public static PreferenceFile InMemory(string filePath, ILog log) => new(filePath, tagger: null, log, commitDelay: null, offDisk: true);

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

    public void SetInt(string key, int value) => Change(PreferenceChange.Store(key, value));

    public void SetString(string key, string value) => Change(PreferenceChange.Store(key, value));

    public void Change(params ReadOnlySpan<PreferenceChange> changes)
    {
        foreach (PreferenceChange change in changes)
        {
            ArgumentNullException.ThrowIfNull(change.Key);
        }

        // One lock for all of them: the writer's snapshot, taken under the same lock, holds all or none.
        bool changed = false;
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            foreach ((string key, PreferenceValue? value) in changes)
            {
                if (value is { } stored)
                {
                    if (!_values.TryGetValue(key, out PreferenceValue old) || old != stored)
                    {
                        _values[key] = stored;
                        changed = true;
                    }
                }
                else
                {
                    changed |= _values.Remove(key);
                }
            }
        }

        if (changed)
        {
            _writer.Changed();
        }
    }

    public void Flush() => _writer.Flush();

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

        _writer.Dispose();
    }

    // Asked for by the writer: the values as they stand, or nothing while this run must not save.
    private byte[]? Snapshot()
    {
        KeyValuePair<string, PreferenceValue>[] snapshot;
        lock (_gate)
        {
            if (_offDisk)
            {
                return null;
            }

            snapshot = [.. _values.OrderBy(entry => entry.Key, StringComparer.Ordinal)];
        }

        return PreferenceFileFormat.Serialize(snapshot, _tagger);
    }

    private void Load()
    {
        SaveChoice choice = SaveChoice.Read(FilePath, _tagger);
        if (choice.CopyUnusable && !choice.FallsBack)
        {
            PutCopyAside(choice);
        }

        if (choice.Copy is { } copy)
        {
            FallBack(choice, copy);
            return;
        }

        CheckedSave save = choice.Save;
        switch (save.Condition)
        {
            case SaveCondition.Missing:
                return;
            case SaveCondition.Unreadable:
                PutAside($"could not be read ({save.Problem})");
                return;
            case SaveCondition.Unverifiable:
                PutAside("holds no value that passes its integrity check (its installation key is new, damaged or another installation's)");
                return;
            case SaveCondition.Damaged:
                if (!KeepCopy(save))
                {
                    break;
                }

                foreach (string dropped in save.Dropped)
                {
                    _log.Write(dropped.EndsWith("failed its integrity check", StringComparison.Ordinal)
                        ? $"prefs: {dropped} and was ignored"
                        : $"prefs: {dropped}; it was ignored");
                }

                // Write the file without them now, so the copy is kept once and not at every start.
                _writer.Changed();
                break;
        }

        foreach ((string key, PreferenceValue value) in save.Values)
        {
            _values[key] = value;
        }
    }

    /// <summary>Takes the last good copy's values; the save, if there is one, is moved aside first (never saved over).</summary>
    private void FallBack(SaveChoice choice, CheckedSave copy)
    {
        foreach ((string key, PreferenceValue value) in copy.Values)
        {
            _values[key] = value;
        }

        string went = $"went back to its last good copy {choice.CopyPath}";
        if (choice.Save.Condition == SaveCondition.Missing)
        {
            _log.Write($"prefs: {FilePath} {choice.SaveFault}; {went}");
        }
        else if (!TryMoveAside(FilePath, $"{FilePath} {choice.SaveFault}", $" and {went}", $"; {went}, and this run will not save over it"))
        {
            _offDisk = true;
            return;
        }

        // The save written anew from the copy now, not only at the next change.
        _writer.Changed();
    }

    /// <summary>Kept, never deleted, as any unusable file is; the next save writes the copy anew.</summary>
    private void PutCopyAside(SaveChoice choice) =>
        TryMoveAside(choice.CopyPath, $"the last good copy {choice.CopyPath} {choice.CopyFault}", string.Empty, string.Empty);

    private void PutAside(string why)
    {
        if (!TryMoveAside(FilePath, $"{FilePath} {why}", " and started fresh", "; this run will not save over it"))
        {
            _offDisk = true;
        }
    }

    /// <summary>
    /// Moves <paramref name="path"/> aside with one log line: what is wrong, then where it went and
    /// <paramref name="moved"/>, or why it could not go and <paramref name="stuck"/>.
    /// </summary>
    private bool TryMoveAside(string path, string wrong, string moved, string stuck)
    {
        try
        {
            string aside = BrokenFile.MoveAside(path);
            _log.Write($"prefs: {wrong}; moved it to {aside}{moved}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Write($"prefs: {wrong} and could not be moved aside ({error.Message}){stuck}");
            return false;
        }
    }

    private bool KeepCopy(CheckedSave save)
    {
        try
        {
            string aside = BrokenFile.KeepCopy(FilePath, save.Content);
            _log.Write($"prefs: {FilePath} has values that cannot be used; kept it as it was in {aside}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _offDisk = true;
            _log.Write($"prefs: {FilePath} has values that cannot be used and could not be copied aside ({error.Message}); this run will not save over it");
            return false;
        }
    }
}
