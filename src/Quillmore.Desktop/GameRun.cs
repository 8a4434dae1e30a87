using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Host;
using Quillmore.Game.Services;

namespace Quillmore.Desktop;

/// <summary>Starts one run: checks the catalogue and the script before any window opens, then runs.</summary>
public static class GameRun
{
    public const string LogFileName = "quillmore.log";

    public static int Start(RunOptions options)
    {
        Catalogue catalogue;
        try
        {
            catalogue = Catalogue.Load(options.CataloguePath);
        }
        catch (CatalogueException e)
        {
            Console.Error.WriteLine(e.Message);
            return CommandLineApp.ExitCatalogue;
        }

        try
        {
            options = options with { Settings = GameSettings.Load() };
        }
        catch (SettingsException e)
        {
            Console.Error.WriteLine(e.Message);
            return CommandLineApp.ExitCatalogue;
        }

        IReadOnlyList<ScriptCommand> script;
        try
        {
            script = options.ScriptPath is null ? [] : ScriptParser.ParseFile(options.ScriptPath);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine(e.Message);
            return GameHost.ExitScript;
        }

        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"quillmore: cannot use data folder {options.DataDir}: {e.Message}");
            return CommandLineApp.ExitUsage;
        }

        using var log = new ConsoleLog(Path.Combine(options.DataDir, LogFileName));
        return options.Headless ? RunHeadless(options, catalogue, script, log) : RunWindowed(options, catalogue, script, log);
    }

    private static int RunWindowed(RunOptions options, Catalogue catalogue, IReadOnlyList<ScriptCommand> script, ConsoleLog log)
    {
        using var stop = new StopSignal();
        return DesktopWindow.Run(options, catalogue, script, log, stop);
    }

    private static int RunHeadless(RunOptions options, Catalogue catalogue, IReadOnlyList<ScriptCommand> script, ConsoleLog log)
    {
        using var stop = new StopSignal();
        using var host = new GameHost(options, catalogue, script, log, new SilentAudio(), Console.Out.WriteLine);
        while (!host.IsFinished)
        {
            if (stop.Requested)
            {
                host.Quit();
                break;
            }

            host.Step();
        }

        return host.ExitCode;
    }
}
