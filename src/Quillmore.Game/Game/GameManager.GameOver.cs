namespace Quillmore.Game.Game;

/// <summary>Game over, continue and collect.</summary>
public sealed partial class GameManager
{
    public void displayGameOver()
    {
    }

    public void playTimeCheck()
    {
    }
}
