using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Game.Settings;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// How the player has asked the ride to look, read from their settings each frame: the threats'
/// palette for their colour vision, and calm motion (no flashes, nothing blinking fast).
/// </summary>
public sealed class RideLook
{
    public ColourVision Vision { get; private set; }

    public ThreatPalette Threats { get; private set; } = ThreatPalette.Normal;

    public bool Calm { get; private set; }

    /// <summary>Takes the settings as they stand; true when the palette changed, so every still must be painted again.</summary>
    public bool Follow(PlayerSettings? settings)
    {
        Calm = settings?.CalmMotion ?? false;
        ColourVision vision = settings?.ColourVision ?? ColourVision.Off;
        if (vision == Vision)
        {
            return false;
        }

        Vision = vision;
        Threats = ThreatPalette.For(vision);
        return true;
    }
}
