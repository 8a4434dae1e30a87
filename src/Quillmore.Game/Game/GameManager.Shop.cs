namespace Quillmore.Game.Game;

/// <summary>Opening and closing the shop. The shop screen is not built yet; its control does nothing so far.</summary>
public sealed partial class GameManager
{
    public void shopUIOpen()
    {
    }

    public void shopUIClose()
    {
    }
}
