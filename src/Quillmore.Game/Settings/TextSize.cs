namespace Quillmore.Game.Settings;

/// <summary>How large the menus' and the HUD's text is drawn, in percent of its laid-out size.</summary>
public enum TextSize
{
    Normal = 100,
    Large = 125,
    Largest = 150,
}
