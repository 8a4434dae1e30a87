using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Storage;

/// <summary>
/// Writes one file a little after it changed, on a background timer, so that a burst of changes costs
/// one write; <see cref="Flush"/> writes at once. Writes are serialised and atomic (<see cref="AtomicFile"/>).
/// A failed write is logged once per spell of failures, not thrown, and tried again a little later;
/// the old file stays as it was meanwhile. Given a copy's path, each write is made to the copy as
/// well, after the file itself, so a kill between the two leaves the file the newer; a copy that
/// cannot be written is said once in the log and tried again with the next write, the file stands.
/// </summary>
public sealed class DeferredWriter : IDisposable
{
    /// <summary>Long enough to batch a burst of changes, short enough that a kill loses little.</summary>
    public static readonly TimeSpan DefaultDelay = TimeSpan.FromMilliseconds(250);

    /// <summary>How soon a write that failed (a full disk, say) is tried again, changes or not.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();
    private readonly Lock _writeGate = new();
    private readonly Func<byte[]?> _content;
    private readonly ILog _log;
    private readonly string _logPrefix;
    private readonly string? _copyPath;
    private readonly TimeSpan _delay;
    private readonly Timer _timer;
    private long _changes;
    private long _written;
    private bool _scheduled;
    private bool _disposed;
    private bool _failing;
    private bool _copyFailing;

    /// <param name="content">
    /// What the file is to hold now, asked for on the writer's thread; null when it must not be written
    /// at all (the owner keeps its values in memory only).
    /// </param>
    /// <param name="logPrefix">Starts every log line: "prefs", "settings".</param>
    /// <param name="copyPath">Where a copy of every write is kept too; null for none.</param>
    public DeferredWriter(string path, Func<byte[]?> content, ILog log, string logPrefix, TimeSpan? delay = null, string? copyPath = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = path;
        _content = content;
        _log = log;
        _logPrefix = logPrefix;
        _copyPath = copyPath;
        _delay = delay ?? DefaultDelay;
        _timer = new Timer(_ => WriteLogged(), null, Timeout.Infinite, Timeout.Infinite);
    }

    public string FilePath { get; }

    /// <summary>The content changed: it is written shortly, with whatever else changes meanwhile.</summary>
    public void Changed()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _changes++;
            Schedule(_delay);
        }
    }

    /// <summary>Writes what changed now, on the calling thread.</summary>
    public void Flush() => WriteLogged();

    /// <summary>Stops the timer and writes what is pending.</summary>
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

    // Callers hold _gate.
    private void Schedule(TimeSpan delay)
    {
        if (!_scheduled && !_disposed)
        {
            _scheduled = true;
            _timer.Change(delay, Timeout.InfiniteTimeSpan);
        }
    }

    private void WriteLogged()
    {
        lock (_writeGate)
        {
            try
            {
                Write();
                if (_failing)
                {
                    _failing = false;
                    _log.Write($"{_logPrefix}: saved {FilePath} again");
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Once per spell of failures: a full disk must not write a line per change.
                if (!_failing)
                {
                    _failing = true;
                    _log.Write($"{_logPrefix}: could not save {FilePath}: {error.Message}");
                }

                lock (_gate)
                {
                    Schedule(RetryDelay);
                }
            }
        }
    }

    private void WriteCopy(string copyPath, byte[] content)
    {
        try
        {
            AtomicFile.Write(copyPath, content);
            _copyFailing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_copyFailing)
            {
                _copyFailing = true;
                _log.Write($"{_logPrefix}: could not keep the last good copy {copyPath}: {error.Message}");
            }
        }
    }

    // Callers hold _writeGate. A change made while the content is taken is written again later.
    private void Write()
    {
        long changes;
        lock (_gate)
        {
            _scheduled = false;
            if (_changes == _written)
            {
                return;
            }

            changes = _changes;
        }

        if (_content() is { } content)
        {
            AtomicFile.Write(FilePath, content);
            if (_copyPath is not null)
            {
                WriteCopy(_copyPath, content);
            }
        }

        lock (_gate)
        {
            _written = changes;
        }
    }
}
