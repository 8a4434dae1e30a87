using Quillmore.Engine.Scene;

namespace Quillmore.Game.Ui;

/// <summary>A message popup that closes itself on its OK control.</summary>
public sealed class Popup_Retry : Behaviour
{
    public void actionOkay() => GameObject.SetActive(false);
}
