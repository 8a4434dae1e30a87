/*
 * Adds speed times frame time to a fractional count in Update and writes its whole part to the
 * label, from StartCounter until the count passes its destination or stopCounter is called.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;

namespace Quillmore.Game.Ui;

/// <summary>Counts a number label up to a target at a steady speed.</summary>
public sealed class NumberCounting : Behaviour
{
    public Label? UI_Count_Text;
    public float m_DisplayNumber;
    public float m_DestinationNumber;
    public float m_CountSpeed = 50f;
    public bool bCouting;
    private int _shown = int.MinValue;

    public override void Start() => bCouting = false;

    public void StartCounter(int startValue, int endValue, float time)
    {
        // Without a label no count begins, so Update returns early and Show never meets the null.
        if (UI_Count_Text is null)
        {
            return;
        }

        m_DisplayNumber = startValue;
        m_DestinationNumber = endValue;
        // Units per second: 0 to 100 in 2 seconds gives 50, so a 0.1 second frame adds 5.
        m_CountSpeed = (endValue - startValue) / time;
        _shown = startValue;
        UI_Count_Text.Text = Formats.D5(startValue);
        bCouting = true;
    }

    public void stopCounter() => bCouting = false;

    public override void Update()
    {
        if (!bCouting)
        {
            return;
        }

        m_DisplayNumber += m_CountSpeed * Time.DeltaTime;
        if (m_DisplayNumber > m_DestinationNumber)
        {
            // The last step usually overshoots, so the count is set back to the exact end before
            // Show draws it.
            m_DisplayNumber = m_DestinationNumber;
            m_CountSpeed = 0f;
            bCouting = false;
        }

        // The cast drops the fraction: 7.9 still shows 7.
        Show((int)m_DisplayNumber);
    }

    // A new text only when the shown number changes: the count-up makes no garbage between steps.
    private void Show(int value)
    {
        if (value != _shown)
        {
            _shown = value;
            UI_Count_Text!.Text = Formats.D5(value);
        }
    }
}
