using System.CommandLine;
using System.CommandLine.Invocation;
using Quillmore.Engine.Logging;
using Quillmore.Game.Flow;

namespace Quillmore.Desktop;

/// <summary>
/// What --version prints: the game's own version. The parser's default reads the entry assembly,
/// which is the test runner when the command line is run inside the tests.
/// </summary>
public sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        GuardedOutput.Report(Console.Out, GameVersion.Text);
        return 0;
    }
}
