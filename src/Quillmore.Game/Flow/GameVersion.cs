using System.Reflection;

namespace Quillmore.Game.Flow;

/// <summary>
/// The game's version, as the build stamped it on this assembly: the command line, the settings
/// screen and the log's first line all show this one text.
/// </summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
