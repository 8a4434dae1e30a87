using Quillmore.Engine.Scene;

namespace Quillmore.Game.Ui;

/// <summary>
/// Puts one screen in front of everything the canvas shows, and back: the screens, popups and panels
/// shown until then are hidden as they are and shown again as they were, so whatever was in front
/// (the board, a game over midway) comes back untouched.
/// </summary>
public sealed class ScreenCover
{
    private readonly GameObject _canvas;
    private readonly List<GameObject> _hidden = new();

    public ScreenCover(GameObject canvas) => _canvas = canvas;

    public bool IsCovering { get; private set; }

    public void Cover(GameObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (IsCovering)
        {
            return;
        }

        foreach (GameObject shown in _canvas.Children)
        {
            if (shown != screen && shown.ActiveSelf)
            {
                shown.SetActive(false);
                _hidden.Add(shown);
            }
        }

        screen.SetActive(true);
        IsCovering = true;
    }

    public void Uncover(GameObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.SetActive(false);
        foreach (GameObject hidden in _hidden)
        {
            hidden.SetActive(true);
        }

        _hidden.Clear();
        IsCovering = false;
    }
}
