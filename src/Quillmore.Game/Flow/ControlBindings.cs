using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.GameOver;
using Quillmore.Game.Ride;
using Quillmore.Game.Economy;
using Quillmore.Game.Services.Ads;

namespace Quillmore.Game.Flow;

/// <summary>The table of controls: each operation name and the method it calls.</summary>
public static class ControlBindings
{
    public const int RankBonusGold = 5000;

    public static void Bind(ControlTable table, ScreenFlow screens, RideSession ride, GameOverFlow gameOver, SettingsMenu settings,
        Purse purse, SimulatedAdNetworks adverts, RidePause pause, Action quit)
    {
        table.Bind(Operations.GameStart, ride.StartRide);
        table.Bind(Operations.Continue, gameOver.Continue);
        table.Bind(Operations.NoThanks, gameOver.NoThanks);
        table.Bind(Operations.Collect, gameOver.Collect);
        table.Bind(Operations.SettingsOpen, settings.Open);
        table.Bind(Operations.SettingsClose, settings.Close);
        table.Bind(Operations.SoundToggle, settings.ToggleSound);
        table.Bind(Operations.Rank, () => purse.Add(RankBonusGold));
        table.Bind(Operations.ExitNo, () => screens.Enter(MenuState.Main));
        table.Bind(Operations.ExitYes, quit);
        table.Bind(Operations.ErrorOk, screens.HideError);
        table.Bind(Operations.AdvertSkip, () => adverts.Skip());
        table.Bind(Operations.AdvertClose, () => adverts.Close());
        table.Bind(Operations.Resume, pause.Resume);

        // The shop and the offline reward open their screens here once they are built; until then
        // their main-screen controls do nothing.
        table.Bind(Operations.ShopOpen, static () => { });
        table.Bind(Operations.OfflineRewardOpen, static () => { });
    }

    /// <summary>A control whose name has no handler is a fault of the scene, found when it is built.</summary>
    public static void CheckEveryControlIsBound(GameScene scene, ControlTable table)
    {
        foreach (UiButton button in scene.Buttons)
        {
            if (!table.IsBound(button.Operation))
            {
                throw new InvalidOperationException($"the control {button.GameObject.Name} presses {button.Operation}, which nothing handles");
            }
        }
    }
}
