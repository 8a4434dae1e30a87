using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui;

/// <summary>Counts a number label up to a target at a steady speed.</summary>
public sealed class NumberCounter : Behaviour
{
    private readonly Label? _label;
    private float _shownNumber;
    private float _destination;
    private float _speed = 50f;
    private int _shown = int.MinValue;

    public NumberCounter(Label? label) => _label = label;

    public bool IsCounting { get; private set; }

    public override void Start() => IsCounting = false;

    /// <summary>Shows <paramref name="from"/> at once and counts to <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    public void StartCounter(int from, int to, float seconds)
    {
        if (_label is null)
        {
            return;
        }

        _shownNumber = from;
        _destination = to;
        _speed = (to - from) / seconds;
        _shown = from;
        _label.Text = Formats.D5(from);
        IsCounting = true;
    }

    /// <summary>Stops where it is; the label keeps its text.</summary>
    public void Stop() => IsCounting = false;

    public override void Update()
    {
        if (!IsCounting)
        {
            return;
        }

        // A count whose end equals its start never passes it, so it runs until stopped.
        _shownNumber += _speed * Time.DeltaTime;
        if (_shownNumber > _destination)
        {
            _shownNumber = _destination;
            _speed = 0f;
            IsCounting = false;
        }

        Show((int)_shownNumber);
    }

    // A new text only when the shown number changes: the count-up makes no garbage between steps.
    private void Show(int value)
    {
        if (value != _shown)
        {
            _shown = value;
            _label!.Text = Formats.D5(value);
        }
    }
}
