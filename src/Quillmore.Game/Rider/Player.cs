using Quillmore.Engine.Scene;

namespace Quillmore.Game.Rider;

/// <summary>The player's bike.</summary>
public sealed partial class Player : Behaviour
{
    public UnitState myState;
    public ItemState itemState;
    public Quillmore.Engine.Widgets.Label? itemTimeLabel;

    public bool getStarState() => itemState == ItemState.Star;

    public bool getMagnetState() => itemState == ItemState.Magnet;

    public void selectSkin(int index)
    {
    }

    public void upateHelmet()
    {
    }
}
