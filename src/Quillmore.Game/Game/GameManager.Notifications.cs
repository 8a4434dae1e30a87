namespace Quillmore.Game.Game;

/// <summary>Reminders of the full offline purse and the next daily reward. Not scheduled yet.</summary>
public sealed partial class GameManager
{
    public void setPushSetting()
    {
    }
}
