using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quillmore.Desktop;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>A windowed run without a display that answers says so in one line, with its own status, before it touches anything.</summary>
public sealed class NoDisplayTests
{
    /// <summary>"none": no DISPLAY at all; "absent": one no server serves; "silent": a server that takes the connection and never answers.</summary>
    [Theory]
    [InlineData("none")]
    [InlineData("absent")]
    [InlineData("silent")]
    public void A_windowed_run_without_a_display_says_so_and_starts_nothing(string display)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        int silentDisplay = ((IPEndPoint)silent.LocalEndpoint).Port - 6000;
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display switch
            {
                "none" => null,
                "absent" => ":" + FreeDisplayNumber().ToString(CultureInfo.InvariantCulture),
                _ => "127.0.0.1:" + silentDisplay.ToString(CultureInfo.InvariantCulture),
            },
            ["WAYLAND_DISPLAY"] = null,
        };

        using GameProcess game = GameProcess.StartWithEnvironment(environment, "--data-dir", data, "--seed", "1");

        Assert.Equal(CommandLineApp.ExitNoDisplay, game.Wait());
        Assert.Equal("no display: use --headless or run under a display server", Assert.Single(game.Errors));
        Assert.Empty(game.Output);
        Assert.False(Directory.Exists(data), "nothing is made for a run that cannot show its window");
    }

    // A local display is a socket in /tmp/.X11-unix; one without a socket has no server.
    private static int FreeDisplayNumber() =>
        Enumerable.Range(7900, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
}
