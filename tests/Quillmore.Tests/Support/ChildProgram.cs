using System.Globalization;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Tests.Support;

/// <summary>
/// The test assembly run as a program (<c>dotnet Quillmore.Tests.dll save-churn DIR</c>): the child that
/// the kill-safety test kills. It opens the real store and saves without a pause, so a kill lands in the
/// middle of saving. Under the test runner this is never called.
/// </summary>
public static class ChildProgram
{
    public const string SaveChurn = "save-churn";

    private const int WarmUp = 3;

    /// <summary>Long enough that the file takes a few writes, as a real save of many keys does.</summary>
    public static string Filler(int round) => string.Create(CultureInfo.InvariantCulture, $"round {round} ") + new string('r', 4000);

    public static int Main(string[] args)
    {
        if (args is not [SaveChurn, string folder])
        {
            Console.Error.WriteLine("usage: Quillmore.Tests save-churn DIR");
            return 2;
        }

        using PreferenceFile store = new SaveFolder(folder).OpenProtected(new MemoryLog(), TimeSpan.FromHours(1));
        int round = store.GetInt("a");
        for (int saves = 0; ; saves++)
        {
            // A few saves first, so that the kills fall on saving at full speed rather than on its first start.
            if (saves == WarmUp)
            {
                Console.WriteLine("ready");
            }

            round++;
            store.SetInt("a", round);
            store.SetString("filler", Filler(round));
            store.SetInt("b", round);
            store.Flush();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {round}"));
        }
    }
}
