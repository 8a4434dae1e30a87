using Quillmore.Engine.Logging;
using Quillmore.Game.Economy;
using Quillmore.Game.Host;

namespace Quillmore.Desktop;

/// <summary>The game in a native window.</summary>
public static class DesktopWindow
{
    public static int Run(RunOptions options, Catalogue catalogue, IReadOnlyList<ScriptCommand> script, ILog log) => throw new NotImplementedException();
}
