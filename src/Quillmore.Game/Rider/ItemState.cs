namespace Quillmore.Game.Rider;

public enum ItemState
{
    Normal = 0,
    Magnet = 1,
    Star = 2,
    Dash = 3,
}
