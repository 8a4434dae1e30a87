using System.Text;

namespace Quillmore.Engine.Logging;

/// <summary>
/// Keeps a message about outside text to one short line: a hostile file can hold a line of many
/// megabytes or control characters, and the message must still fit a terminal.
/// </summary>
public static class OneLine
{
    public const int DefaultWidth = 80;

    /// <summary>The text with control characters shown as '?' and cut to <paramref name="width"/> characters, "…" marking a cut.</summary>
    public static string Cut(string text, int width = DefaultWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        bool cut = text.Length > width;
        var line = new StringBuilder(Math.Min(text.Length, width) + 1);
        foreach (char c in cut ? text.AsSpan(0, width) : text.AsSpan())
        {
            line.Append(char.IsControl(c) ? '?' : c);
        }

        return cut ? line.Append('…').ToString() : line.ToString();
    }
}
