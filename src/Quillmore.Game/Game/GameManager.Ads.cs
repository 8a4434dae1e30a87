namespace Quillmore.Game.Game;

/// <summary>Advertisements. The networks are not wired yet: these are the start-up hooks they will fill.</summary>
public sealed partial class GameManager
{
    public void initVideoAds()
    {
    }

    public void initAds()
    {
    }

    public void initAttribution()
    {
    }
}
