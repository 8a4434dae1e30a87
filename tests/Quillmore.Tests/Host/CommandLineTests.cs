using Quillmore.Desktop;
using Quillmore.Game.Host;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>The command line refuses what it cannot run, with one line and a status, before any window.</summary>
[Collection("console")]
public sealed class CommandLineTests
{
    [Theory]
    [InlineData(2, "--bogus")]
    [InlineData(2, "--seed", "many")]
    [InlineData(2, "--clock", "yesterday")]
    [InlineData(2, "--ads", "maybe")]
    public void Bad_options_print_one_line_and_the_usage(int status, params string[] args)
    {
        var error = new StringWriter();
        TextWriter saved = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(status, CommandLineApp.Run(args));
        }
        finally
        {
            Console.SetError(saved);
        }

        string[] lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("quillmore: ", lines[0], StringComparison.Ordinal);
        Assert.Contains(lines, l => l.TrimStart().StartsWith("usage: quillmore", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("[{\"heart\":\"three\"}]", "record 0, member \"heart\"")]
    [InlineData("{}", "array")]
    public void A_broken_catalogue_stops_with_status_4_naming_the_file(string text, string fault)
    {
        using var folder = new TempFolder();
        string catalogue = folder.File("PlayerLevelData.json");
        File.WriteAllText(catalogue, text);
        var error = new StringWriter();
        TextWriter saved = Console.Error;
        Console.SetError(error);
        try
        {
            int status = GameRun.Start(new RunOptions { Headless = true, DataDir = folder.File("data"), CataloguePath = catalogue });
            Assert.Equal(CommandLineApp.ExitCatalogue, status);
        }
        finally
        {
            Console.SetError(saved);
        }

        string message = error.ToString().Trim();
        Assert.DoesNotContain('\n', message);
        Assert.Contains(catalogue, message, StringComparison.Ordinal);
        Assert.Contains(fault, message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(folder.File("data")), "nothing is written before the catalogue is known good");
    }
}
