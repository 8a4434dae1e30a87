/*
 * Turns the text of a run script into the list of commands that ScriptRunner plays. ParseFile
 * reads the lines under the size caps and hands them to Parse, which sends each line that is
 * neither blank nor a comment to ParseLine; that reads the time, then picks the command by the
 * second word. A ScriptReadState made for each Parse call carries the last time and the clock's
 * movement from line to line, so lines must be read in order. A helper reports a bad line as a
 * FormatException, which Parse rethrows with the script's name and line number, and no partial
 * list is returned.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quillmore.Engine.Input;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Game.Host;

/// <summary>
/// Reads a run script: one command a line, each starting with its time, either seconds since launch
/// ("12.5") or "+S" after the previous line. Blank lines and "#" comments are skipped.
/// Everything is bounded, so that no file (a device that never ends, one line of 100 MB) and no line
/// (a time of 1e20 s, a clock a million years on) can hang a run or overflow the game's clock.
/// </summary>
public static partial class ScriptParser
{
    /// <summary>
    /// In a format the colons stand for the culture's time separator, so this must be used with the
    /// invariant culture, both to write and to read.
    /// </summary>
    public const string ClockPattern = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>The clock a run may start at or be set to; the ride adds hours and days to it.</summary>
    public static readonly DateTime EarliestClock = new(2000, 1, 1, 0, 0, 0);
    /// <summary>
    /// Leaves room for a script's shifts: 36500 days after the end of 2999 falls in 3099, far below
    /// the year 9999 where DateTime ends.
    /// </summary>
    public static readonly DateTime LatestClock = new(2999, 12, 31, 23, 59, 59);

    /// <summary>How far a script's <c>clock +…</c> lines may move the clock after a start or a set, all told.</summary>
    public static readonly TimeSpan MaxClockShift = TimeSpan.FromDays(36500);

    /// <summary>The latest time of a script line: a day of game time.</summary>
    public const double MaxSeconds = 86400;

    /// <summary>
    /// Held against the trimmed line in Parse; ReadLines lets one character more through, which
    /// leaves room for the carriage return of a Windows line end.
    /// </summary>
    public const int MaxLineLength = 1000;
    /// <summary>
    /// Blank and comment lines count too, since ReadLines keeps them so that line numbers stay
    /// right.
    /// </summary>
    public const int MaxLines = 1_000_000;
    /// <summary>
    /// Counted in decoded characters, line ends included, not in bytes: 16,777,216.
    /// </summary>
    public const int MaxChars = 16 * 1024 * 1024;

    /// <summary>
    /// Must stay above the messages below: static initializers run from top to bottom, and a
    /// culture still null would format by the machine's own.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The clock's range as a message shows it.</summary>
    public static string ClockRange { get; } =
        $"{EarliestClock.ToString(ClockPattern, Invariant)} to {LatestClock.ToString(ClockPattern, Invariant)}";

    private static string TimeForm { get; } =
        string.Create(Invariant, $"seconds since launch from 0 to {MaxSeconds} (12.5), or +seconds after the line before (+0.5)");

    /// <summary>
    /// Reads ClockRange, so it must stay below it; placed higher, it would show the range as blank.
    /// </summary>
    private static string ClockForm { get; } =
        string.Create(Invariant, $"clock takes +DURATION (90s, 5m, 4m59s, 6h, 1d; at most {MaxClockShift.TotalDays}d in all) or YYYY-MM-DDTHH:MM:SS from {ClockRange}");

    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        List<string> lines;
        try
        {
            lines = ReadLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Wraps failures to open or read the file only; the messages about the caps already
            // name the script.
            throw new ScriptException($"script {path}: cannot be read ({OneLine.Cut(e.Message)})");
        }

        return Parse(lines, path);
    }

    /// <summary>
    /// Takes lines from any source, so it checks each length itself; the name is used only in
    /// messages. A script without commands gives an empty list, which ScriptRunner accepts.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Parse(IReadOnlyList<string> lines, string name = "script")
    {
        ArgumentNullException.ThrowIfNull(lines);
        var commands = new List<ScriptCommand>();
        var read = new ScriptReadState();
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i].Trim();
            // A "#" counts only at the start of a line: in "5 back # home" it is an argument,
            // which back refuses.
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            try
            {
                if (line.Length > MaxLineLength)
                {
                    throw new FormatException(string.Create(Invariant, $"a line may be at most {MaxLineLength} characters"));
                }

                ScriptCommand command = ParseLine(i + 1, line, read);
                // The next line's "+S" counts from here: 12.5 and then +0.5 gives 13. Skipped
                // lines leave it as it was.
                read.Previous = command.Time;
                commands.Add(command);
            }
            catch (FormatException e)
            {
                throw new ScriptException($"script {name}:{i + 1}: {e.Message}: {OneLine.Cut(line)}");
            }
        }

        return commands;
    }

    /// <summary>A clock in <see cref="ClockPattern"/> from <see cref="EarliestClock"/> to <see cref="LatestClock"/>.</summary>
    public static bool TryParseClock(string text, out DateTime at) =>
        DateTime.TryParseExact(text, ClockPattern, Invariant, DateTimeStyles.None, out at) && at >= EarliestClock && at <= LatestClock;

    /// <summary>"90s", "5m", "4m59s", "6h", "1d": days, hours, minutes, seconds in that order, at most <see cref="MaxClockShift"/>.</summary>
    public static bool TryParseDuration(string text, out TimeSpan span)
    {
        ArgumentNullException.ThrowIfNull(text);
        span = TimeSpan.Zero;
        // Parts are not held to the size of the next unit: "90m" and "1h30m" both give 5400
        // seconds.
        Match match = DurationPattern().Match(text);
        // All parts of the pattern are optional, so it matches an empty text too, which is what
        // "clock +" passes in.
        if (!match.Success || text.Length == 0)
        {
            return false;
        }

        // Added up as seconds first: TimeSpan itself overflows near 10 million days.
        double seconds = Part(match, "d") * 86400 + Part(match, "h") * 3600 + Part(match, "m") * 60 + Part(match, "s");
        // A number with too many digits for a double parses as infinity, and is refused here as
        // well.
        if (seconds > MaxClockShift.TotalSeconds)
        {
            return false;
        }

        span = TimeSpan.FromSeconds(seconds);
        return true;
    }

    /// <summary>Reads a script's lines, refusing a file past the caps before it is read whole.</summary>
    private static List<string> ReadLines(string path)
    {
        SmallFile.RefuseSpecial(path);
        // Sharing for writing lets a script be read while another program still has it open.
        using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true,
            new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.ReadWrite, BufferSize = 64 * 1024 });
        var lines = new List<string>();
        var line = new StringBuilder();
        char[] chunk = new char[64 * 1024];
        long total = 0;
        int got;
        while ((got = reader.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Added up before the chunk is used, so reading stops at most one chunk of 65,536
            // characters past the cap.
            total += got;
            if (total > MaxChars)
            {
                throw new ScriptException(string.Create(Invariant, $"script {path}: is larger than the {MaxChars / (1024 * 1024)} MB a script may be"));
            }

            for (int i = 0; i < got; i++)
            {
                char c = chunk[i];
                if (c == '\n')
                {
                    EndLine(lines, line, path);
                }
                else if (line.Length > MaxLineLength)
                {
                    // Reached at the 1002nd character without a line end, when the builder holds
                    // 1001. The current line is not in the list yet, hence the count plus one.
                    TooLong(lines.Count + 1, line, path);
                }
                else
                {
                    line.Append(c);
                }
            }
        }

        // A last line without a line end still counts. A file that ends with one leaves nothing
        // here, so no empty line is added.
        if (line.Length > 0)
        {
            EndLine(lines, line, path);
        }

        return lines;
    }

    private static void EndLine(List<string> lines, StringBuilder line, string path)
    {
        if (lines.Count == MaxLines)
        {
            throw new ScriptException(string.Create(Invariant, $"script {path}: has more than the {MaxLines} lines a script may have"));
        }

        // Long lines are refused by Parse, naming their number; only the first few characters are needed.
        lines.Add(line.ToString().TrimEnd('\r'));
        // The same builder serves the whole file, so without this the next line would be joined to
        // this one.
        line.Clear();
    }

    private static void TooLong(int number, StringBuilder line, string path) =>
        throw new ScriptException(string.Create(Invariant, $"script {path}:{number}: a line may be at most {MaxLineLength} characters: {OneLine.Cut(line.ToString())}"));

    /// <summary>
    /// The number counts from 1 and goes into the command. The line must be trimmed and not empty,
    /// or there would be no first word to read.
    /// </summary>
    private static ScriptCommand ParseLine(int number, string line, ScriptReadState read)
    {
        double previous = read.Previous;
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        double time = ParseTime(words[0], previous);
        if (words.Length < 2)
        {
            throw new FormatException("a time needs a command after it");
        }

        string[] args = words[2..];
        // The base that the cases copy with their own kind and values. Its kind is State already,
        // so "state" returns it unchanged.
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
            "clock" => Clock(at, args, read),
            "shot" => args.Length == 1 ? at with { Kind = ScriptCommandKind.Shot, Text = args[0] } : throw new FormatException("shot takes one file name"),
            "state" => NoArgs(at, args),
            "ad" => args is ["finish" or "skip" or "fail" or "close"] ? at with { Kind = ScriptCommandKind.Ad, Text = args[0] }
                : throw new FormatException("ad takes finish, skip, fail or close"),
            "key" => args is [string name] && KeyNames.TryParse(name, out Key key) ? at with { Kind = ScriptCommandKind.Key, Key = key }
                : throw new FormatException("key takes " + KeyNames.Listed),
            "pad" => Pad(at, args),
            "window" => args is [string size] && WindowSize.TryParse(size, out WindowSize window)
                ? at with { Kind = ScriptCommandKind.Window, X = window.Width, Y = window.Height }
                : throw new FormatException("window takes a size WxH from " + WindowSize.Range),
            "fullscreen" => NoArgs(at with { Kind = ScriptCommandKind.Fullscreen }, args),
            _ => throw new FormatException($"unknown command {Quoted(words[1])}"),
        };
    }

    /// <summary>
    /// Gives seconds since launch. The previous time is 0 before the first command, so "+2" there
    /// means 2. Equal times are allowed, and such lines run in the script's order.
    /// </summary>
    private static double ParseTime(string word, double previous)
    {
        bool relative = word.StartsWith('+');
        string number = relative ? word[1..] : word;

        // Plain decimals only: double.TryParse would also take "NaN", "Infinity" and other spellings.
        if (!TimePattern().IsMatch(number)
            || !double.TryParse(number, NumberStyles.AllowDecimalPoint, Invariant, out double seconds)
            || seconds > MaxSeconds)
        {
            throw new FormatException($"{Quoted(word)} is not a time: {TimeForm}");
        }

        double time = relative ? previous + seconds : seconds;
        // Only an absolute time can fail here, such as 8 after 10; a relative one never subtracts.
        if (time < previous)
        {
            throw new FormatException("times must not go backwards");
        }

        // Only a relative time can fail here: after 86000, "+500" passes the check above but adds
        // up to 86500.
        if (time > MaxSeconds)
        {
            throw new FormatException($"{Quoted(word)} is past the last time a script may use: {TimeForm}");
        }

        return time;
    }

    /// <summary>
    /// Whether the operation exists is not known here: ScriptRunner ends the run if no control
    /// answers to it. The index may be any int, negative ones included.
    /// </summary>
    private static ScriptCommand Press(ScriptCommand at, string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            throw new FormatException("press takes an operation and an optional index");
        }

        int? index = null;
        if (args.Length == 2)
        {
            index = int.TryParse(args[1], NumberStyles.Integer, Invariant, out int i) ? i : throw new FormatException($"{Quoted(args[1])} is not an index");
        }

        return at with { Kind = ScriptCommandKind.Press, Text = args[0], Index = index };
    }

    /// <summary>
    /// Takes the fractions that RunRecording writes; ScriptRunner multiplies them by the screen's
    /// width and height.
    /// </summary>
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

    /// <summary>
    /// Negative Y is up. A direction gives a PadTap, which ScriptRunner plays as the stick pushed
    /// and then centred; "stick" leaves it where it was put.
    /// </summary>
    private static ScriptCommand Pad(ScriptCommand at, string[] args) => args switch
    {
        ["a"] => at with { Kind = ScriptCommandKind.PadButton, Pad = PadButton.A },
        ["b"] => at with { Kind = ScriptCommandKind.PadButton, Pad = PadButton.B },
        ["start"] => at with { Kind = ScriptCommandKind.PadButton, Pad = PadButton.Start },
        ["y"] => at with { Kind = ScriptCommandKind.PadButton, Pad = PadButton.Y },
        ["up"] => at with { Kind = ScriptCommandKind.PadTap, Y = -1f },
        ["down"] => at with { Kind = ScriptCommandKind.PadTap, Y = 1f },
        ["left"] => at with { Kind = ScriptCommandKind.PadTap, X = -1f },
        ["right"] => at with { Kind = ScriptCommandKind.PadTap, X = 1f },
        ["stick", string x, string y] when Axis(x, out float sx) && Axis(y, out float sy) => at with { Kind = ScriptCommandKind.PadStick, X = sx, Y = sy },
        _ => throw new FormatException("pad takes a, b, start, y, up, down, left, right, or stick X Y (each from -1 to 1)"),
    };

    private static ScriptCommand Clock(ScriptCommand at, string[] args, ScriptReadState read)
    {
        // The sum is tested before it is stored: after "+36499d", "+1d" is taken, while "+2d"
        // falls through to the error at the end.
        if (args.Length == 1 && args[0].StartsWith('+') && TryParseDuration(args[0][1..], out TimeSpan shift)
            && read.ClockShift + shift <= MaxClockShift)
        {
            read.ClockShift += shift;
            return at with { Kind = ScriptCommandKind.ClockShift, Shift = shift };
        }

        if (args.Length == 1 && TryParseClock(args[0], out DateTime when))
        {
            // A set starts the count anew, as the clock is back within its range and has the full
            // room for shifts again.
            read.ClockShift = TimeSpan.Zero;
            return at with { Kind = ScriptCommandKind.ClockSet, At = when };
        }

        throw new FormatException(ClockForm);
    }

    private static Key Arrow(string[] args) => args switch
    {
        ["left"] => Key.LeftArrow,
        ["right"] => Key.RightArrow,
        _ => throw new FormatException("hold and release take left or right"),
    };

    /// <summary>
    /// Refuses extra words rather than ignoring them, so a mistyped line does not run as something
    /// else.
    /// </summary>
    private static ScriptCommand NoArgs(ScriptCommand command, string[] args) =>
        args.Length == 0 ? command : throw new FormatException($"unexpected {Quoted(args[0])}");

    private static string Quoted(string word) => "\"" + OneLine.Cut(word, 40) + "\"";

    /// <summary>
    /// NumberStyles.Float also reads "NaN", but both comparisons are false for it, so it is
    /// refused.
    /// </summary>
    private static bool Fraction(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && value >= 0f && value <= 1f;

    private static bool Axis(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && value >= -1f && value <= 1f;

    /// <summary>
    /// A unit left out counts as 0. The pattern has let only digits through, so the parse meets no
    /// sign or separator.
    /// </summary>
    private static double Part(Match match, string unit) =>
        match.Groups[unit].Success ? double.Parse(match.Groups[unit].Value, Invariant) : 0;

    /// <summary>
    /// Each unit comes at most once and in this order: "1h30m" matches, "30m1h" does not. The
    /// digits are spelled out because \d would also take those of other alphabets.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<d>[0-9]+)d)?(?:(?<h>[0-9]+)h)?(?:(?<m>[0-9]+)m)?(?:(?<s>[0-9]+)s)?$")]
    private static partial Regex DurationPattern();

    /// <summary>
    /// Takes "12", "12.", "12.5" and ".5", but not ".", an empty text, a sign or an exponent.
    /// </summary>
    [GeneratedRegex(@"^(?:[0-9]+(?:\.[0-9]*)?|\.[0-9]+)$")]
    private static partial Regex TimePattern();
}
