/*
 * Times a continue offer from show() until useContinue() or until currentTime reaches timeMax,
 * driving a ring and a seconds label from Update. The label, button and circle fields start out
 * null and must be assigned before show() is called.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;

namespace Quillmore.Game.Ui;

/// <summary>The three-second ring of the continue offer, with its seconds left.</summary>
public sealed class ContinueProgress : Behaviour
{
    public Label UI_Continue_time = null!;
    public GameObject UI_Button_Continue = null!;
    public GameObject CircleProgress = null!;
    /// <summary>
    /// If set to 0, the first Update closes the offer without reaching the division by it.
    /// </summary>
    public float timeMax = 3f;
    public float currentTime;
    public bool bShow;
    private int _shownSeconds = int.MinValue;

    public override void Start() => currentTime = 0f;

    public void show()
    {
        bShow = true;
        GameObject.SetActive(true);
        UI_Button_Continue.SetActive(true);
        currentTime = 0f;
        _shownSeconds = int.MinValue;
    }

    public void useContinue()
    {
        bShow = false;
        currentTime = timeMax;
        GameObject.SetActive(false);
        UI_Button_Continue.SetActive(false);
    }

    public override void Update()
    {
        if (!bShow)
        {
            return;
        }

        if (currentTime < timeMax)
        {
            currentTime += Time.DeltaTime;
            CircleProgress.GetRequired<UiImage>().FillAmount = currentTime / timeMax;
            // Both casts drop fractions: a timeMax of 2.5 starts at 2 and shows 0 from 2 s until
            // the offer closes.
            ShowSeconds((int)timeMax - (int)currentTime);
        }
        else
        {
            bShow = false;
            GameObject.SetActive(false);
            UI_Button_Continue.SetActive(false);
        }
    }

    private void ShowSeconds(int seconds)
    {
        // The text is formatted only when the whole second changes, not on every frame.
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            UI_Continue_time.Text = Formats.Plain(seconds);
        }
    }
}
