using Quillmore.Engine.Scene;

namespace Quillmore.Game.Flow;

/// <summary>
/// Which screen shows and which menu state answers the back key, in one place. Each menu state has
/// its screen (or, for a popup, its popup over the main screen); entering a state shows exactly that.
/// The game-over screen belongs to the ride's state, and the shop's select control shows the main
/// screen while the shop's state stays: those two show a screen without changing the state.
/// </summary>
public sealed class ScreenFlow
{
    private readonly Dictionary<Screen, GameObject> _screens = new();
    private readonly Dictionary<MenuState, Screen> _screenOf = new();
    private readonly Dictionary<MenuState, GameObject> _popups = new();
    private readonly Dictionary<MenuState, Action> _back = new();

    public ScreenFlow(GameObject intro, GameObject errorPopup)
    {
        Intro = intro;
        ErrorPopup = errorPopup;
        _back[MenuState.Main] = () => Enter(MenuState.ExitPopup);
        _back[MenuState.ExitPopup] = () => Enter(MenuState.Main);
    }

    public MenuState Menu { get; private set; }

    public GameObject Intro { get; }

    public GameObject ErrorPopup { get; }

    /// <summary>Registers a full screen, and the menu state that shows it (none for one shown without changing the state).</summary>
    public void Add(Screen screen, GameObject root, MenuState? state = null)
    {
        _screens.Add(screen, root);
        if (state is { } owner)
        {
            _screenOf.Add(owner, screen);
        }
    }

    /// <summary>Registers the popup of a menu state; it opens over the main screen.</summary>
    public void AddPopup(MenuState state, GameObject popup) => _popups.Add(state, popup);

    /// <summary>What the back key does in a state (nothing for a state without an entry, as during a ride).</summary>
    public void OnBack(MenuState state, Action close) => _back[state] = close;

    public void Back()
    {
        if (_back.TryGetValue(Menu, out Action? close))
        {
            close();
        }
    }

    public void Enter(MenuState state)
    {
        Menu = state;
        if (_screenOf.TryGetValue(state, out Screen full))
        {
            Show(full);
        }

        foreach ((MenuState owner, GameObject popup) in _popups)
        {
            popup.SetActive(owner == state);
        }
    }

    /// <summary>Shows one full screen and hides the others, leaving the menu state as it is.</summary>
    public void Show(Screen screen)
    {
        foreach ((Screen each, GameObject root) in _screens)
        {
            root.SetActive(each == screen);
        }
    }

    public bool IsShown(Screen screen) => _screens[screen].ActiveSelf;

    public void ShowIntro(bool shown) => Intro.SetActive(shown);

    /// <summary>The "no video right now" popup; it closes itself with its OK control.</summary>
    public void ShowError() => ErrorPopup.SetActive(true);

    public void HideError() => ErrorPopup.SetActive(false);
}
