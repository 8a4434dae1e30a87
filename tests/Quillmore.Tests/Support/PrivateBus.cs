using System.Diagnostics;

namespace Quillmore.Tests.Support;

/// <summary>A session bus of the test's own (dbus-daemon), stopped when disposed.</summary>
public sealed class PrivateBus : IDisposable
{
    private const string Daemon = "/usr/bin/dbus-daemon";
    private readonly Process _daemon;

    private PrivateBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    public string Address { get; }

    /// <summary>A new bus, or null on a machine without dbus-daemon (CI installs it).</summary>
    public static PrivateBus? TryStart()
    {
        if (!File.Exists(Daemon))
        {
            return null;
        }

        var start = new ProcessStartInfo(Daemon, "--session --nofork --nopidfile --print-address=1")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        Process daemon = Process.Start(start)!;
        string address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");
        return new PrivateBus(daemon, address.Trim());
    }

    public void Dispose()
    {
        if (!_daemon.HasExited)
        {
            _daemon.Kill();
            _daemon.WaitForExit();
        }

        _daemon.Dispose();
    }
}
