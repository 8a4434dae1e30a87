using Quillmore.Engine.Widgets;
using Quillmore.Game.Ui;

namespace Quillmore.Game.Ride;

/// <summary>The time of a ride: its seconds are the score, and the timer label shows minutes and seconds.</summary>
public sealed class RideTimer
{
    private readonly Label _label;
    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    public RideTimer(Label label) => _label = label;

    /// <summary>Seconds ridden, continues included: the score, truncated.</summary>
    public float SecondsTotal { get; private set; }

    public float SecondsCount { get; private set; }

    public int Minutes { get; private set; }

    /// <summary>Minute roll-overs past the hour; counted, never shown.</summary>
    public int Hours { get; private set; }

    public int Score => (int)SecondsTotal;

    public void Reset()
    {
        SecondsTotal = 0f;
        SecondsCount = 0f;
        Minutes = 0;
        Hours = 0;
    }

    /// <summary>One frame of riding: counts it, shows the time, then rolls the minute over.</summary>
    public void Step(float seconds)
    {
        SecondsCount += seconds;
        SecondsTotal += seconds;
        Show(Minutes, (int)SecondsCount);
        if (SecondsCount >= 60f)
        {
            Minutes += 1;
            SecondsCount = 0f;
        }
        else if (Minutes >= 60)
        {
            Minutes = 0;
            Hours += 1;
        }
    }

    // The label text changes once a second; building it only then keeps the ride free of garbage.
    private void Show(int minutes, int seconds)
    {
        if (minutes == _shownMinutes && seconds == _shownSeconds)
        {
            return;
        }

        _shownMinutes = minutes;
        _shownSeconds = seconds;
        _label.Text = Formats.Timer(minutes, seconds);
    }
}
