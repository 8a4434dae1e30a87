/*
 * Runs the timed continue offer: Show resets the clock and reveals the ring and button, then
 * Update adds frame time, fills the ring and counts the label down. The offer ends through
 * UseContinue or by running out, and both hide the two objects and clear IsRunning, without which
 * Update does nothing.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui;

/// <summary>The three-second ring of the continue offer, with its seconds left; it takes its continue control with it.</summary>
public sealed class ContinueCountdown : Behaviour
{
    /// <summary>
    /// Keep this a whole number: the label's count casts it to int and would lose a fraction.
    /// </summary>
    public const float Seconds = 3f;

    private readonly Label _secondsLabel;
    private readonly GameObject _continueButton;
    private readonly UiImage _ring;
    private float _elapsed;
    private int _shownSeconds = int.MinValue;

    public ContinueCountdown(Label secondsLabel, GameObject continueButton, UiImage ring)
    {
        _secondsLabel = secondsLabel;
        _continueButton = continueButton;
        _ring = ring;
    }

    public bool IsRunning { get; private set; }

    public GameObject ContinueButton => _continueButton;

    public override void Start() => _elapsed = 0f;

    public void Show()
    {
        IsRunning = true;
        GameObject.SetActive(true);
        _continueButton.SetActive(true);
        _elapsed = 0f;
        // No real count equals this, so the first update of a new offer writes the label again.
        _shownSeconds = int.MinValue;
    }

    /// <summary>The offer was taken or turned down: the ring and its control go at once.</summary>
    public void UseContinue()
    {
        IsRunning = false;
        _elapsed = Seconds;
        GameObject.SetActive(false);
        _continueButton.SetActive(false);
    }

    public override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        if (_elapsed < Seconds)
        {
            _elapsed += Time.DeltaTime;
            _ring.FillAmount = _elapsed / Seconds;
            // At 0.5 s elapsed this shows 3 - 0 = 3, at 1.2 s it shows 2. The update that reaches
            // 3 s shows 0, and the next one hides the ring.
            ShowSeconds((int)Seconds - (int)_elapsed);
        }
        else
        {
            IsRunning = false;
            GameObject.SetActive(false);
            _continueButton.SetActive(false);
        }
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _secondsLabel.Text = Formats.Plain(seconds);
        }
    }
}
