namespace Quillmore.Engine.Logging;

/// <summary>
/// Lines to a stream the game does not own, such as standard output, that may fail (a full disk, a
/// closed pipe). The first failure is reported once on <c>problems</c>; later lines are dropped, so
/// output can never stop the game nor fill standard error with a line per frame.
/// </summary>
public sealed class GuardedOutput
{
    private readonly TextWriter _target;
    private readonly string _name;
    private readonly TextWriter _problems;
    private readonly Lock _gate = new();
    private bool _failed;

    public GuardedOutput(TextWriter target, string name, TextWriter problems)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(problems);
        _target = target;
        _name = name;
        _problems = problems;
    }

    public bool Failed
    {
        get
        {
            lock (_gate)
            {
                return _failed;
            }
        }
    }

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_failed)
            {
                return;
            }

            try
            {
                _target.WriteLine(line);
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                _failed = true;
                Report(_problems, $"quillmore: cannot write to {_name} ({error.Message}); carrying on without it");
            }
        }
    }

    /// <summary>Writes a line to standard error or the like, where a failure has nowhere left to go and is dropped.</summary>
    public static void Report(TextWriter problems, string line)
    {
        ArgumentNullException.ThrowIfNull(problems);
        try
        {
            problems.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // Nowhere left to tell.
        }
    }
}
