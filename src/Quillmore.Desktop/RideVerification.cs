using System.Globalization;
using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Replays;
using Quillmore.Game.Services;

namespace Quillmore.Desktop;

/// <summary>
/// The "verify" subcommand: rides a record again headless and prints its seconds (two decimals) and its
/// gold, "31.27 6", when the ride comes out as the record claims. Anything else (a damaged or cut-off
/// file, another version's record, a record that rides to another outcome) is one line on standard error.
/// </summary>
public static class RideVerification
{
    public const int ExitRefused = 6;

    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        RideRecord record;
        try
        {
            record = RideRecordFile.Read(path);
        }
        catch (RideRecordException e)
        {
            return Refuse(errors, path, e.Message, ExitRefused);
        }

        ReplaySetup setup;
        try
        {
            setup = new ReplaySetup(Catalogue.Load(CatalogueLoader.DefaultPath), GameSettings.Load());
        }
        catch (Exception e) when (e is CatalogueException or SettingsException)
        {
            return Refuse(errors, path, e.Message, CommandLineApp.ExitCatalogue);
        }

        if (RideReplay.WhyNot(record, setup.Catalogue) is { } reason)
        {
            return Refuse(errors, path, reason, ExitRefused);
        }

        if (!RideReplay.Reproduces(record, setup, out RideOutcome? outcome))
        {
            string rides = outcome is { } o ? "it rides to " + Told(o) : "it never comes to its game over";
            return Refuse(errors, path, $"does not ride as it claims: it claims {Told(record.Outcome)}; {rides}", ExitRefused);
        }

        GuardedOutput.Report(output, Seconds(record.Outcome.Seconds) + " " + record.Outcome.Gold.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Seconds as the command prints them: two decimals, a point, whatever the machine's culture.</summary>
    public static string Seconds(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    private static string Told(RideOutcome outcome) => string.Create(CultureInfo.InvariantCulture,
        $"{Seconds(outcome.Seconds)} s, {outcome.Gold} gold and {outcome.Hits} hits, ending at ({outcome.RiderAt.X:0.###}, {outcome.RiderAt.Y:0.###})");

    private static int Refuse(TextWriter errors, string path, string message, int status)
    {
        GuardedOutput.Report(errors, "quillmore: " + OneLine.Cut(path) + ": " + OneLine.Cut(message, 300));
        return status;
    }
}
