using Quillmore.Engine.Clock;
using Quillmore.Game.Economy;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Rewards;

/// <summary>Gold that accrues while the player is away, counted from when it was last collected.</summary>
public sealed class OfflineReward
{
    private readonly Progress _progress;
    private readonly IClock _clock;

    public OfflineReward(Progress progress, IClock clock)
    {
        _progress = progress;
        _clock = clock;
    }

    /// <summary>The very first launch starts the offline clock.</summary>
    public void StartClock()
    {
        if (_progress.OfflineCollectStamp.Length == 0)
        {
            _progress.SetOfflineCollectStamp(Formats.OfflineStamp(_clock.Now));
        }
    }
}
