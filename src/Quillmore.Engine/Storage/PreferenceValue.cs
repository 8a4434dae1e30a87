using System.Globalization;

namespace Quillmore.Engine.Storage;

/// <summary>One stored value: either an integer or a text, never both.</summary>
public readonly record struct PreferenceValue
{
    private PreferenceValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public bool IsText => Text is not null;

    /// <summary>The integer; 0 for a text value.</summary>
    public int Number { get; }

    /// <summary>The text; null for an integer value.</summary>
    public string? Text { get; }

    public static PreferenceValue OfInt(int number) => new(number, null);

    public static PreferenceValue OfText(string text) => new(0, text);

    /// <summary>The value as listed: integers in invariant decimal, texts as stored.</summary>
    public string Display() => Text ?? Number.ToString(CultureInfo.InvariantCulture);
}
