using Quillmore.Engine.Scene;

namespace Quillmore.Game.Ui;

/// <summary>The "really quit?" popup of the back key on the main screen.</summary>
public sealed class Popup_Exit : Behaviour
{
    public GameObject gameMananger = null!;

    public void actionNo()
    {
        GameObject.SetActive(false);
        Scene.SendMessage(gameMananger, "popupCloceByExitPopup");
    }

    public void actionYes() => Scene.Quit();
}
