using System.Diagnostics;

namespace Quillmore.Tests.Support;

/// <summary>The built game (quillmore.dll), or the test assembly as a <see cref="ChildProgram"/>, as a child process: started, waited for, its output kept.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly List<string> _output = new();
    private readonly List<string> _errors = new();
    private readonly ManualResetEventSlim _spoke = new();
    private bool _outputEnded;

    private GameProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        start.UseShellExecute = false;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) =>
        {
            Keep(_output, e.Data);
            if (e.Data is null)
            {
                lock (_output)
                {
                    _outputEnded = true;
                    Monitor.PulseAll(_output);
                }
            }
        };
        _process.ErrorDataReceived += (_, e) => Keep(_errors, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _process.StandardInput.Close();
    }

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "quillmore.dll");

    public int Id => _process.Id;

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (_output)
            {
                return [.. _output];
            }
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
            {
                return [.. _errors];
            }
        }
    }

    /// <summary>Starts <c>dotnet quillmore.dll</c> with the arguments.</summary>
    public static GameProcess Start(params string[] args) => new(StartInfo(args));

    /// <summary>Starts the test assembly as a <see cref="ChildProgram"/> with the arguments.</summary>
    public static GameProcess StartChild(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillmore.Tests.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return new GameProcess(start);
    }

    /// <summary>Starts the game with <paramref name="busAddress"/> as its login's session bus.</summary>
    public static GameProcess StartOnBus(string busAddress, params string[] args) =>
        StartWithEnvironment(new Dictionary<string, string?> { ["DBUS_SESSION_BUS_ADDRESS"] = busAddress }, args);

    /// <summary>Starts the game with these environment variables set, or removed where null.</summary>
    public static GameProcess StartWithEnvironment(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        ProcessStartInfo start = StartInfo(args);
        foreach ((string name, string? value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return new GameProcess(start);
    }

    private static ProcessStartInfo StartInfo(string[] args)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(GameDll);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    /// <summary>Starts the game through the shell, for redirections a child cannot be given otherwise (<c>&gt;/dev/full</c>).</summary>
    public static GameProcess StartInShell(string arguments, string redirection)
    {
        var start = new ProcessStartInfo("/bin/sh");
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec dotnet \"{GameDll}\" {arguments} {redirection}");
        return new GameProcess(start);
    }

    /// <summary>Waits for the first line on either stream: the game is past its start.</summary>
    public void WaitUntilRunning() => Assert.True(_spoke.Wait(Patience), "the game said nothing");

    /// <summary>Waits until standard output has a line <paramref name="wanted"/> accepts; false when the process ended without one.</summary>
    public bool WaitForOutput(Func<string, bool> wanted)
    {
        var patience = Stopwatch.StartNew();
        lock (_output)
        {
            while (true)
            {
                if (_output.Exists(line => wanted(line)))
                {
                    return true;
                }

                if (_outputEnded)
                {
                    return false;
                }

                Assert.True(patience.Elapsed < Patience, "the process never wrote the line waited for");
                Monitor.Wait(_output, TimeSpan.FromMilliseconds(100));
            }
        }
    }

    /// <summary>Waits for the end and returns the exit status.</summary>
    public int Wait()
    {
        Assert.True(_process.WaitForExit(Patience), "the game did not end");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends a signal, as <c>kill -SIGNAL</c> does.</summary>
    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
        _spoke.Dispose();
    }

    private void Keep(List<string> lines, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }

        _spoke.Set();
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
