namespace Quillmore.Game.Game;

/// <summary>The seven-step daily reward. Not offered yet: these are the start-up hooks it will fill.</summary>
public sealed partial class GameManager
{
    public void setDailyRewardBaseData()
    {
    }

    public void showDailyReward()
    {
    }

    public void CloseDailyReward()
    {
    }
}
