using System.Globalization;

namespace Quillmore.Game.Host;

/// <summary>A window's size in pixels, as `--window WxH` and the script's `window WxH` give it.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    /// <summary>What headless runs and tests have unless told otherwise.</summary>
    public static WindowSize Default { get; } = new(1280, 720);

    public static string Range => FormattableString.Invariant($"{MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight}");

    /// <summary>Reads "WxH" (plain digits either side of an x) within the sizes a window may have.</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        if (text is null)
        {
            return false;
        }

        int x = text.IndexOf('x', StringComparison.Ordinal);
        if (x <= 0 || !Digits(text.AsSpan(0, x), out int width) || !Digits(text.AsSpan(x + 1), out int height))
        {
            return false;
        }

        if (width is < MinWidth or > MaxWidth || height is < MinHeight or > MaxHeight)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");

    private static bool Digits(ReadOnlySpan<char> text, out int value)
    {
        value = 0;
        return text.Length is > 0 and <= 5 && !text.ContainsAnyExceptInRange('0', '9')
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
