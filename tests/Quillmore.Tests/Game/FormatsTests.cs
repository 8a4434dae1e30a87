/*
 * Formats numbers, money and a date under cultures with their own separators, digits or calendars,
 * and expects the same text each time. German, for one, would by itself write 1.234,5 where
 * 1,234.5 is wanted.
 */
using System.Globalization;
using Quillmore.Game.Ui;

namespace Quillmore.Tests.Game;

public sealed class FormatsTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    [InlineData("hi-IN")]
    public void Numbers_and_stamps_read_the_same_whatever_the_culture(string culture)
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal("00042", Formats.D5(42));
            Assert.Equal("0007", Formats.D4(7));
            Assert.Equal("1,234.5", Formats.N1(1234.5f));
            Assert.Equal("2.0", Formats.N1(2f));
            Assert.Equal("$ 1200", Formats.Money(1200));
            Assert.Equal("12/22/2026 09:05:03", Formats.OfflineStamp(new DateTime(2026, 12, 22, 9, 5, 3)));
        }
        finally
        {
            // Put back even when an assertion fails, so that the test culture does not leak into
            // other code.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
