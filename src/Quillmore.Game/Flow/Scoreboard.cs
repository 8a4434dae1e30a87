using Quillmore.Engine.Widgets;
using Quillmore.Game.Economy;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Flow;

/// <summary>The best time: kept when a ride beats it, shown on the main screen.</summary>
public sealed class Scoreboard
{
    private readonly Progress _progress;
    private readonly Label _mainBest;

    public Scoreboard(Progress progress, Label mainBest)
    {
        _progress = progress;
        _mainBest = mainBest;
    }

    public int Best => _progress.HighScore;

    /// <summary>Keeps the score if it beats the best; true when it did, so the ride set a new best.</summary>
    public bool Record(int score) => _progress.RecordScore(score);

    public void ShowOnMain() => _mainBest.Text = Formats.D5(Best);
}
