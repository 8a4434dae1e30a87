/*
 * Turns a skin name into the style, pattern and colours the bike is painted with. ForSkin reads
 * the number after the prefix and hands it to At, which picks from one fixed table. The table is
 * built once and only read here, and a name or index that matches nothing still gives back one of
 * its rows, so callers need no case for a missing look.
 */
using Quillmore.Desktop.Rendering.Recipes;

namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>The eighteen player bikes, "bike1".."bike18", each its own shape, colours and decoration.</summary>
public static class BikeLooks
{
    private const string SkinPrefix = "bike";

    /// <summary>
    /// A row's position is its skin number less one, so "bike4" is the fourth row, the checkered
    /// scooter. Inserting or moving a row changes the bike behind each skin number after it; a new
    /// bike belongs at the end.
    /// </summary>
    private static readonly BikeLook[] Looks =
    [
        new(BikeStyle.Sport, BikePattern.Stripe, Palette.Hex(0xF0323C), Palette.Hex(0xFFFFFF), Palette.Hex(0x2F6BFF), Palette.Hex(0x4A2A16)),
        new(BikeStyle.Sport, BikePattern.TwinStripes, Palette.Hex(0x2F7BFF), Palette.Hex(0xFFD93B), Palette.Hex(0x283040), Palette.Hex(0x1A1A1A)),
        new(BikeStyle.Dirt, BikePattern.Dots, Palette.Hex(0x3FCB4A), Palette.Hex(0xFFFFFF), Palette.Hex(0xFF7A1F), Palette.Hex(0xC8802C)),
        new(BikeStyle.Scooter, BikePattern.Checker, Palette.Hex(0xFFD22E), Palette.Hex(0x222222), Palette.Hex(0xE8415A), Palette.Hex(0x2B1A10)),
        new(BikeStyle.Sport, BikePattern.Flames, Palette.Hex(0xFF8A1A), Palette.Hex(0xE0202A), Palette.Hex(0x1E1E28), Palette.Hex(0x6B3A1C)),
        new(BikeStyle.Cruiser, BikePattern.Stripe, Palette.Hex(0x8A3FE0), Palette.Hex(0xD9DEE8), Palette.Hex(0x4A2F1E), Palette.Hex(0x101010)),
        new(BikeStyle.Sport, BikePattern.TwinStripes, Palette.Hex(0xF4F6FA), Palette.Hex(0x2F6BFF), Palette.Hex(0x1E3A8A), Palette.Hex(0xE8C060)),
        new(BikeStyle.Chopper, BikePattern.Flames, Palette.Hex(0x26262E), Palette.Hex(0xFF8A1A), Palette.Hex(0x5A3A22), Palette.Hex(0x8A8A8A)),
        new(BikeStyle.Scooter, BikePattern.Dots, Palette.Hex(0xFF7AB8), Palette.Hex(0xFFFFFF), Palette.Hex(0x7A3FE0), Palette.Hex(0xF0C040)),
        new(BikeStyle.Dirt, BikePattern.Stripe, Palette.Hex(0x1FC2B8), Palette.Hex(0xFF8A1A), Palette.Hex(0x2A2F45), Palette.Hex(0x3A2210)),
        new(BikeStyle.Sport, BikePattern.Checker, Palette.Hex(0xA6E22E), Palette.Hex(0x1A1A1A), Palette.Hex(0xF4F6FA), Palette.Hex(0xB04A20)),
        new(BikeStyle.Cruiser, BikePattern.TwinStripes, Palette.Hex(0x1F2F6E), Palette.Hex(0xFFC928), Palette.Hex(0x8A1F2A), Palette.Hex(0x2A1A0E)),
        new(BikeStyle.Chopper, BikePattern.Stripe, Palette.Hex(0xC4CCD8), Palette.Hex(0x2F6BFF), Palette.Hex(0x202020), Palette.Hex(0xD8D0C0)),
        new(BikeStyle.Sport, BikePattern.TwinStripes, Palette.Hex(0xFFC928), Palette.Hex(0xFFFFFF), Palette.Hex(0xB0202A), Palette.Hex(0x1A1A1A)),
        new(BikeStyle.Scooter, BikePattern.Stripe, Palette.Hex(0x38D6FF), Palette.Hex(0xE8309A), Palette.Hex(0xFFD22E), Palette.Hex(0x5A3018)),
        new(BikeStyle.Dirt, BikePattern.Checker, Palette.Hex(0xE8203A), Palette.Hex(0xFFFFFF), Palette.Hex(0x101018), Palette.Hex(0xFF7A1F)),
        new(BikeStyle.Cruiser, BikePattern.Flames, Palette.Hex(0xF2B418), Palette.Hex(0xFFF4D0), Palette.Hex(0x7A2E12), Palette.Hex(0xF4F0E8)),
        new(BikeStyle.Chopper, BikePattern.Dots, Palette.Hex(0x1A1F4E), Palette.Hex(0x7CF3FF), Palette.Hex(0xE8E8F0), Palette.Hex(0x6A3FB0)),
    ];

    public static int Count => Looks.Length;

    /// <summary>
    /// An index outside the table gives the nearest end instead of throwing: At(-1) is the first
    /// bike, At(99) the last.
    /// </summary>
    public static BikeLook At(int index) => Looks[Math.Clamp(index, 0, Looks.Length - 1)];

    /// <summary>The look for a skin name; unknown names get the first bike.</summary>
    public static BikeLook ForSkin(string skin)
    {
        // The prefix is case-sensitive and NumberStyles.None accepts digits only, so "Bike3",
        // "bike", "bike-3" and a number too large for an int all fall through to the first bike.
        if (skin.StartsWith(SkinPrefix, StringComparison.Ordinal)
            && int.TryParse(skin.AsSpan(SkinPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
        {
            // Skins count from 1 and the table from 0: "bike7" reads index 6. "bike0" becomes -1
            // and is clamped to the first bike, while "bike19" becomes 18 and is clamped to the
            // last.
            return At(n - 1);
        }

        return Looks[0];
    }
}
