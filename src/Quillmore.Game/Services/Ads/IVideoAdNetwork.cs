namespace Quillmore.Game.Services.Ads;

/// <summary>The video ad network: placements shown by name once ready, each reporting one result.</summary>
public interface IVideoAdNetwork
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    void Show(string placementId, Action<ShowResult> resultCallback);
}
