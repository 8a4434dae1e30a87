/*
 * Searches the system's font folders for the first file whose name is on a preference list, one
 * list for bold and one for regular. Both searches go through Find, which returns a full path, or
 * null when no listed name is found.
 */
namespace Quillmore.Desktop.Rendering.Text;

/// <summary>Finds a TrueType font installed on the machine; the game ships no font files of its own.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference: an earlier name wins even if it sits in a later folder.
    /// </summary>
    private static readonly string[] BoldNames =
    [
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "FreeSansBold.ttf", "NotoSans-Bold.ttf",
        "Ubuntu-B.ttf", "arialbd.ttf", "Arial Bold.ttf", "segoeuib.ttf",
    ];

    private static readonly string[] RegularNames =
    [
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf", "NotoSans-Regular.ttf",
        "Ubuntu-R.ttf", "arial.ttf", "Arial.ttf", "segoeui.ttf",
    ];

    /// <summary>The standard font folders of Linux, macOS and Windows, those that exist.</summary>
    public static IEnumerable<string> Folders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        string[] candidates =
        [
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".fonts"),
            Path.Combine(home, ".local/share/fonts"), "/Library/Fonts", "/System/Library/Fonts", windows,
        ];
        foreach (string folder in candidates)
        {
            // Skips candidates that belong to another platform, which would make the enumeration
            // in Find throw.
            if (folder.Length > 0 && Directory.Exists(folder))
            {
                yield return folder;
            }
        }
    }

    public static string? FindBold() => Find(BoldNames);

    /// <summary>
    /// Searched independently of the bold font, so the two may come from different families.
    /// </summary>
    public static string? FindRegular() => Find(RegularNames);

    private static string? Find(string[] names)
    {
        // Subfolders are searched too, and unreadable ones are skipped instead of ending the
        // search with an exception.
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        foreach (string name in names)
        {
            foreach (string folder in Folders())
            {
                // Enumeration is lazy, so the walk stops at the first match.
                string? hit = Directory.EnumerateFiles(folder, name, options).FirstOrDefault();
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        return null;
    }
}
