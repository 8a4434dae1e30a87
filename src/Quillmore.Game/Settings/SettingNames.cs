namespace Quillmore.Game.Settings;

/// <summary>
/// The names settings go by in settings.json and in the state line. They are a file format: a renamed
/// one resets a player's setting.
/// </summary>
public static class SettingNames
{
    public const string Version = "version";
    public const string Music = "music";
    public const string Effects = "effects";
    public const string TextSize = "textSize";
    public const string ColourVision = "colourVision";
    public const string CalmMotion = "calmMotion";
    public const string Ghost = "ghost";
    public const string Window = "window";
    public const string Fullscreen = "fullscreen";

    /// <summary>Not a setting but kept with them: the first-ride hint has been understood.</summary>
    public const string SteeringLearned = "steeringLearned";

    private static readonly (ColourVision Vision, string Name)[] Visions =
    [
        (Settings.ColourVision.Off, "off"), (Settings.ColourVision.RedGreen, "red-green"), (Settings.ColourVision.BlueYellow, "blue-yellow"),
    ];

    public static string Of(ColourVision vision) => Array.Find(Visions, entry => entry.Vision == vision).Name ?? "off";

    public static bool TryParse(string? name, out ColourVision vision)
    {
        foreach ((ColourVision each, string text) in Visions)
        {
            if (text == name)
            {
                vision = each;
                return true;
            }
        }

        vision = Settings.ColourVision.Off;
        return false;
    }

    /// <summary>The colour-vision names as a message lists them: "off", "red-green" or "blue-yellow".</summary>
    public static string VisionChoices => "\"off\", \"red-green\" or \"blue-yellow\"";
}
