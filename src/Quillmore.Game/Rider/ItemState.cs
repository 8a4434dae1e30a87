namespace Quillmore.Game.Rider;

/// <summary>Which power-up the bike is under.</summary>
public enum ItemState
{
    Normal = 0,
    Magnet = 1,
    Star = 2,
    Dash = 3,
}
