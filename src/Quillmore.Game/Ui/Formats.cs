using System.Collections.Concurrent;
using System.Globalization;

namespace Quillmore.Game.Ui;

/// <summary>
/// Number and date texts of the game, written the same on every machine whatever its culture.
/// </summary>
public static class Formats
{
    public const string OfflineStampPattern = "MM/dd/yyyy HH:mm:ss";
    public const string DailyStampPattern = "MM/dd/yyyy";
    private const int MaxCachedMinutes = 60;
    private const int RideGoldTextsKept = 10_000;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly string?[] RideGoldTexts = new string?[RideGoldTextsKept];

    // The countdown's values are few (a tenth apart); tests format from several threads at once.
    private static readonly ConcurrentDictionary<float, string> CountdownTexts = new();
    private static readonly string[] TimerTexts =
        [.. Enumerable.Range(0, (MaxCachedMinutes + 1) * 61).Select(i => TimerText(i / 61, i % 61))];

    /// <summary>"{0:D5}": total gold and the main screen's high score.</summary>
    public static string D5(int value) => value.ToString("D5", Invariant);

    /// <summary>"{0:D4}": ride gold. Texts under 10000 are kept once made, as the ride shows them again and again.</summary>
    public static string D4(int value) =>
        value is >= 0 and < RideGoldTextsKept ? RideGoldTexts[value] ??= value.ToString("D4", Invariant) : value.ToString("D4", Invariant);

    /// <summary>"{0:D3}": result score and high score.</summary>
    public static string D3(int value) => value.ToString("D3", Invariant);

    /// <summary>"{0:D2}": timer fields.</summary>
    public static string D2(int value) => value.ToString("D2", Invariant);

    /// <summary>The ride timer, "{0:D2}:{1:D2}" of minutes and whole seconds.</summary>
    public static string Timer(int minutes, int seconds)
    {
        // The timer shows a new text every second of a ride; they are all made up front so a ride
        // makes no garbage for it. Seconds run to 60: the frame that reaches a full minute shows it.
        if (minutes is < 0 or > MaxCachedMinutes || seconds is < 0 or > 60)
        {
            return TimerText(minutes, seconds);
        }

        return TimerTexts[minutes * 61 + seconds];
    }

    /// <summary>A time of frames (60 a second) as the timer writes it: minutes and whole seconds.</summary>
    public static string Clock(int frames)
    {
        int seconds = Math.Max(0, frames) / Engine.Timing.GameTime.FramesPerSecond;
        return Timer(seconds / 60, seconds % 60);
    }

    private static string TimerText(int minutes, int seconds) => D2(minutes) + ":" + D2(seconds);

    /// <summary>"N1": the power-up countdown, one decimal place. Each value's text is kept once made,
    /// since every power-up of the same length counts through the same values.</summary>
    public static string N1(float value) => CountdownTexts.GetOrAdd(value, static v => v.ToString("N1", Invariant));

    /// <summary>Money labels: "$ " and a plain decimal number.</summary>
    public static string Money(int value) => "$ " + value.ToString(Invariant);

    public static string Plain(int value) => value.ToString(Invariant);

    public static string Plain(float value) => value.ToString(Invariant);

    public static string OfflineStamp(DateTime local) => local.ToString(OfflineStampPattern, Invariant);

    public static string DailyStamp(DateTime local) => local.ToString(DailyStampPattern, Invariant);

    public static bool TryParseOfflineStamp(string text, out DateTime local) =>
        DateTime.TryParseExact(text, OfflineStampPattern, Invariant, DateTimeStyles.AssumeLocal, out local);
}
