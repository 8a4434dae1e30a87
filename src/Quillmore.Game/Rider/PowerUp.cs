namespace Quillmore.Game.Rider;

/// <summary>The power-ups lying on the road.</summary>
public enum PowerUp
{
    Magnet,
    Star,
    Dash,
}
