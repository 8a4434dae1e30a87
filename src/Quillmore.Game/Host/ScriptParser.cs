using System.Globalization;
using System.Text.RegularExpressions;
using Quillmore.Engine.Input;

namespace Quillmore.Game.Host;

/// <summary>
/// Reads a run script: one command a line, each starting with its time, either seconds since launch
/// ("12.5") or "+S" after the previous line. Blank lines and "#" comments are skipped.
/// </summary>
public static partial class ScriptParser
{
    public const string ClockPattern = "yyyy-MM-ddTHH:mm:ss";
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"script {path}: cannot be read ({e.Message})");
        }

        return Parse(lines, path);
    }

    public static IReadOnlyList<ScriptCommand> Parse(IReadOnlyList<string> lines, string name = "script")
    {
        var commands = new List<ScriptCommand>();
        double previous = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            try
            {
                ScriptCommand command = ParseLine(i + 1, line, previous);
                previous = command.Time;
                commands.Add(command);
            }
            catch (FormatException e)
            {
                throw new ScriptException($"script {name}:{i + 1}: {e.Message}: {line}");
            }
        }

        return commands;
    }

    public static bool TryParseClock(string text, out DateTime at) =>
        DateTime.TryParseExact(text, ClockPattern, Invariant, DateTimeStyles.None, out at);

    /// <summary>"90s", "5m", "4m59s", "6h", "1d": days, hours, minutes, seconds in that order.</summary>
    public static bool TryParseDuration(string text, out TimeSpan span)
    {
        span = TimeSpan.Zero;
        Match match = DurationPattern().Match(text);
        if (!match.Success || text.Length == 0)
        {
            return false;
        }

        span = TimeSpan.FromDays(Part(match, "d")) + TimeSpan.FromHours(Part(match, "h"))
            + TimeSpan.FromMinutes(Part(match, "m")) + TimeSpan.FromSeconds(Part(match, "s"));
        return true;
    }

    private static ScriptCommand ParseLine(int number, string line, double previous)
    {
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        double time = ParseTime(words[0], previous);
        if (words.Length < 2)
        {
            throw new FormatException("a time needs a command after it");
        }

        string[] args = words[2..];
        var at = new ScriptCommand(number, time, ScriptCommandKind.State);
        return words[1] switch
        {
            "press" => Press(at, args),
            "hold" => at with { Kind = ScriptCommandKind.Hold, Key = Arrow(args) },
            "release" => at with { Kind = ScriptCommandKind.Release, Key = Arrow(args) },
            "back" => NoArgs(at with { Kind = ScriptCommandKind.Back }, args),
            "touch" => Touch(at, args),
            "pause" => NoArgs(at with { Kind = ScriptCommandKind.Pause }, args),
            "resume" => NoArgs(at with { Kind = ScriptCommandKind.Resume }, args),
            "quit" => NoArgs(at with { Kind = ScriptCommandKind.Quit }, args),
            "clock" => Clock(at, args),
            "shot" => args.Length == 1 ? at with { Kind = ScriptCommandKind.Shot, Text = args[0] } : throw new FormatException("shot takes one file name"),
            "state" => NoArgs(at, args),
            "ad" => args is ["finish" or "skip" or "fail" or "close"] ? at with { Kind = ScriptCommandKind.Ad, Text = args[0] }
                : throw new FormatException("ad takes finish, skip, fail or close"),
            _ => throw new FormatException($"unknown command \"{words[1]}\""),
        };
    }

    private static double ParseTime(string word, double previous)
    {
        bool relative = word.StartsWith('+');
        string number = relative ? word[1..] : word;
        if (!double.TryParse(number, NumberStyles.AllowDecimalPoint, Invariant, out double seconds))
        {
            throw new FormatException($"\"{word}\" is not a time");
        }

        double time = relative ? previous + seconds : seconds;
        if (time < previous)
        {
            throw new FormatException("times must not go backwards");
        }

        return time;
    }

    private static ScriptCommand Press(ScriptCommand at, string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            throw new FormatException("press takes an operation and an optional index");
        }

        int? index = null;
        if (args.Length == 2)
        {
            index = int.TryParse(args[1], NumberStyles.Integer, Invariant, out int i) ? i : throw new FormatException($"\"{args[1]}\" is not an index");
        }

        return at with { Kind = ScriptCommandKind.Press, Text = args[0], Index = index };
    }

    private static ScriptCommand Touch(ScriptCommand at, string[] args)
    {
        if (args is ["up"])
        {
            return at with { Kind = ScriptCommandKind.TouchUp };
        }

        if (args.Length == 3 && args[0] == "down" && Fraction(args[1], out float x) && Fraction(args[2], out float y))
        {
            return at with { Kind = ScriptCommandKind.TouchDown, X = x, Y = y };
        }

        throw new FormatException("touch takes \"down X Y\" (fractions 0..1) or \"up\"");
    }

    private static ScriptCommand Clock(ScriptCommand at, string[] args)
    {
        if (args.Length == 1 && args[0].StartsWith('+') && TryParseDuration(args[0][1..], out TimeSpan shift))
        {
            return at with { Kind = ScriptCommandKind.ClockShift, Shift = shift };
        }

        if (args.Length == 1 && TryParseClock(args[0], out DateTime when))
        {
            return at with { Kind = ScriptCommandKind.ClockSet, At = when };
        }

        throw new FormatException("clock takes +DURATION (90s, 5m, 4m59s, 6h, 1d) or YYYY-MM-DDTHH:MM:SS");
    }

    private static Key Arrow(string[] args) => args switch
    {
        ["left"] => Key.LeftArrow,
        ["right"] => Key.RightArrow,
        _ => throw new FormatException("hold and release take left or right"),
    };

    private static ScriptCommand NoArgs(ScriptCommand command, string[] args) =>
        args.Length == 0 ? command : throw new FormatException($"unexpected \"{args[0]}\"");

    private static bool Fraction(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && value >= 0f && value <= 1f;

    private static double Part(Match match, string unit) =>
        match.Groups[unit].Success ? double.Parse(match.Groups[unit].Value, Invariant) : 0;

    [GeneratedRegex(@"^(?:(?<d>\d+)d)?(?:(?<h>\d+)h)?(?:(?<m>\d+)m)?(?:(?<s>\d+)s)?$")]
    private static partial Regex DurationPattern();
}
