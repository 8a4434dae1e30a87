using System.Globalization;
using System.Text;

namespace Quillmore.Engine.Logging;

/// <summary>
/// The game's log: one file per run in the data folder, <c>quillmore.log</c>, with the logs of the
/// last few runs kept as <c>quillmore.1.log</c> (the one before) to <c>quillmore.3.log</c>; an older one
/// is dropped. A run's file stops at <see cref="DefaultCap"/> with a last line saying so. Each line
/// is also echoed (to standard output). Nothing here can stop the game: a log that cannot be opened
/// or written (a full disk) is reported once on <c>problems</c> and the run goes on without it.
/// </summary>
public sealed class RunLog : ILog, IDisposable
{
    public const string FileName = "quillmore.log";
    public const int KeptRuns = 3;
    public const long DefaultCap = 4L * 1024 * 1024;

    private readonly GuardedOutput? _echo;
    private readonly TextWriter _problems;
    private readonly long _cap;
    private readonly Lock _gate = new();
    private Stream? _file;
    private long _written;
    private byte[] _buffer = new byte[1024];

    /// <param name="folder">The data folder.</param>
    /// <param name="echo">Where every line is echoed too; null for none.</param>
    /// <param name="problems">Where the one line about a failing log goes (standard error).</param>
    /// <param name="cap">The most bytes one run writes to its file.</param>
    /// <param name="open">Opens the log file for appending; the real file when not given.</param>
    public RunLog(string folder, GuardedOutput? echo, TextWriter problems, long cap = DefaultCap, Func<string, Stream>? open = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(problems);
        FilePath = Path.Combine(folder, FileName);
        _echo = echo;
        _problems = problems;
        _cap = cap;
        try
        {
            RollOver(folder);
            _file = (open ?? OpenFile)(FilePath);
            _written = _file.CanSeek ? _file.Length : 0;
        }
        catch (Exception error) when (IsWriteFault(error))
        {
            Fail("open", error);
        }
    }

    public string FilePath { get; }

    /// <summary>The name of an older run's log: 1 is the run before this one.</summary>
    public static string OldFileName(int age) => string.Create(CultureInfo.InvariantCulture, $"quillmore.{age}.log");

    public void Write(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lock (_gate)
        {
            _echo?.WriteLine(line);
            if (_file is null)
            {
                return;
            }

            // Encoded into a buffer kept for the run: a ride logs as it goes and should allocate nothing.
            ReadOnlySpan<byte> bytes = Encode(line);
            try
            {
                if (_written + bytes.Length > _cap)
                {
                    string note = $"log: {FilePath} reached {_cap / (1024 * 1024)} MB; the rest of this run is not written to it" + Environment.NewLine;
                    _file.Write(Encoding.UTF8.GetBytes(note));
                    Close();
                    return;
                }

                _file.Write(bytes);
                _written += bytes.Length;
            }
            catch (Exception error) when (IsWriteFault(error))
            {
                Fail("write", error);
            }
        }
    }

    private ReadOnlySpan<byte> Encode(string line)
    {
        int most = Encoding.UTF8.GetMaxByteCount(line.Length + Environment.NewLine.Length);
        if (most > _buffer.Length)
        {
            _buffer = new byte[Math.Max(most, _buffer.Length * 2)];
        }

        int count = Encoding.UTF8.GetBytes(line, _buffer);
        count += Encoding.UTF8.GetBytes(Environment.NewLine, _buffer.AsSpan(count));
        return _buffer.AsSpan(0, count);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }
    }

    // The run before becomes .1, .1 becomes .2, and so on; the oldest is replaced.
    private static void RollOver(string folder)
    {
        for (int age = KeptRuns; age >= 1; age--)
        {
            string from = Path.Combine(folder, age == 1 ? FileName : OldFileName(age - 1));
            if (File.Exists(from))
            {
                File.Move(from, Path.Combine(folder, OldFileName(age)), overwrite: true);
            }
        }
    }

    // Unbuffered, so a failed write fails at once and leaves nothing to fail again at disposal.
    private static FileStream OpenFile(string path)
    {
        Storage.SmallFile.RefuseSpecial(path);
        return new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    private static bool IsWriteFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

    private void Fail(string what, Exception error)
    {
        Close();
        GuardedOutput.Report(_problems, $"quillmore: cannot {what} the log {FilePath} ({error.Message}); the game goes on without it");
    }

    private void Close()
    {
        Stream? file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception error) when (IsWriteFault(error))
        {
            // Closing an unbuffered file has nothing left to write; whatever failed was reported.
        }
    }
}
