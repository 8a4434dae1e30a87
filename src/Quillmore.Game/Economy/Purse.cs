using Quillmore.Engine.Tweens;
using Quillmore.Engine.Widgets;
using Quillmore.Engine.Scene;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Economy;

/// <summary>
/// The total gold: every payment and charge goes through here, and every label showing the total
/// (main screen, result screen, shop) is refreshed from the saved value afterwards.
/// </summary>
public sealed class Purse
{
    public const float CountUpSeconds = 0.5f;

    private readonly Progress _progress;
    private readonly TweenRunner _tweens;
    private readonly List<Label> _labels = new();
    private GameObject? _bumped;
    private NumberCounter? _counter;

    public Purse(Progress progress, TweenRunner tweens)
    {
        _progress = progress;
        _tweens = tweens;
    }

    /// <summary>The total as last shown; purchase tests on the main screen's side read this copy.</summary>
    public int Shown { get; private set; }

    public int Total => _progress.Gold;

    /// <summary>A label that shows the total; <paramref name="bumps"/> gets the pulse when it changes.</summary>
    public void ShowOn(Label label, GameObject? bumps = null)
    {
        _labels.Add(label);
        _bumped ??= bumps;
    }

    /// <summary>The label whose counter counts up to a reward (the main screen's total).</summary>
    public void CountsOn(NumberCounter counter) => _counter = counter;

    public void Add(int amount)
    {
        _progress.AddGold(amount);
        Refresh();
    }

    /// <summary>
    /// Shows a reward already paid into the saved total (together with whatever it paid for): the
    /// labels show the new total, and the counting label counts up to it from the total shown before.
    /// </summary>
    public void CountUpToTotal()
    {
        int before = Shown;
        Refresh();
        if (_counter is not null && Shown != before)
        {
            _counter.StartCounter(before, Shown, CountUpSeconds);
        }
    }

    public void Spend(int amount)
    {
        _progress.SpendGold(amount);
        Refresh();
    }

    /// <summary>Shows the saved total everywhere and bumps the main screen's purse.</summary>
    public void Refresh()
    {
        // A count still running would overwrite the new total with its old target.
        _counter?.Stop();
        int total = Total;
        string text = Formats.D5(total);
        foreach (Label label in _labels)
        {
            label.Text = text;
        }

        Shown = total;
        if (_bumped is not null)
        {
            Pulse.Bump(_tweens, _bumped);
        }
    }
}
