/*
 * Fills the ControlTable that turns an operation name into a call, then checks the result against
 * the scene. QuillmoreScene.Build runs the five binding methods once each, when the parts they
 * take exist, and CheckEveryControlIsBound after them. Nothing is kept here: the handlers live in
 * the table and hold on to the parts. The overload of Bind follows from the handler's signature,
 * so one that takes an int receives its control's argument, or 0 when there is none. Names must be
 * unique across all five methods, because the table adds them to a dictionary that throws on a
 * repeated key.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Controls;
using Quillmore.Game.GameOver;
using Quillmore.Game.Ride;
using Quillmore.Game.Economy;
using Quillmore.Game.Economy.Shop;
using Quillmore.Game.Replays;
using Quillmore.Game.Rewards;
using Quillmore.Game.Services.Ads;

namespace Quillmore.Game.Flow;

/// <summary>The table of controls: each operation name and the method it calls.</summary>
public static class ControlBindings
{
    public const int RankBonusGold = 5000;

    /// <summary>
    /// A method group such as ride.StartRide fixes its target object at this call, so the parts
    /// passed in must be the ones the game keeps using. Replacing one later would leave the table
    /// calling the old object.
    /// </summary>
    public static void Bind(ControlTable table, ScreenFlow screens, RideSession ride, GameOverFlow gameOver, SettingsMenu settings,
        Purse purse, SimulatedAdNetworks adverts, RidePause pause, Action quit)
    {
        table.Bind(Operations.GameStart, ride.StartRide);
        table.Bind(Operations.Continue, gameOver.Continue);
        table.Bind(Operations.NoThanks, gameOver.NoThanks);
        table.Bind(Operations.Collect, gameOver.Collect);
        table.Bind(Operations.RideAgain, gameOver.RideAgain);
        table.Bind(Operations.SettingsOpen, settings.Open);
        table.Bind(Operations.SettingsClose, settings.Close);
        table.Bind(Operations.SoundToggle, settings.ToggleSound);
        table.Bind(Operations.MusicDown, settings.MusicDown);
        table.Bind(Operations.MusicUp, settings.MusicUp);
        table.Bind(Operations.EffectsDown, settings.EffectsDown);
        table.Bind(Operations.EffectsUp, settings.EffectsUp);
        table.Bind(Operations.TextSize, settings.NextTextSize);
        table.Bind(Operations.ColourVision, settings.NextColourVision);
        table.Bind(Operations.CalmMotion, settings.ToggleCalmMotion);
        table.Bind(Operations.Ghost, settings.ToggleGhost);
        table.Bind(Operations.Rank, () => purse.Add(RankBonusGold));
        table.Bind(Operations.ExitNo, () => screens.Enter(MenuState.Main));
        table.Bind(Operations.ExitYes, quit);
        table.Bind(Operations.ErrorOk, screens.HideError);
        table.Bind(Operations.AdvertSkip, () => adverts.Skip());
        table.Bind(Operations.AdvertClose, () => adverts.Close());
        table.Bind(Operations.Resume, pause.Resume);
        table.Bind(Operations.Pause, () => pause.Pause());
        table.Bind(Operations.EndRide, () =>
        {
            // The pause is lifted before the ride is ended, so the ending starts from a resumed
            // game.
            pause.Resume();
            ride.EndRide();
        });
    }

    public static void BindRewards(ControlTable table, OfflineReward offline, DailyReward daily)
    {
        table.Bind(Operations.OfflineRewardOpen, offline.Open);
        table.Bind(Operations.OfflineCollect, offline.Collect);
        table.Bind(Operations.OfflineCollectDouble, offline.CollectDouble);
        table.Bind(Operations.OfflineUpgrade, offline.Upgrade);
        table.Bind(Operations.OfflineRewardClose, offline.Close);
        table.Bind(Operations.DailyRewardClose, daily.Close);
    }

    /// <summary>The controls screen: a slot's argument is its action's row (<see cref="ActionTable.Rows"/>).</summary>
    public static void BindControls(ControlTable table, ControlsMenu controls)
    {
        table.Bind(Operations.ControlsOpen, controls.Open);
        table.Bind(Operations.ControlsClose, controls.Close);
        table.Bind(Operations.ControlsReset, controls.Reset);
        // The row becomes an action when the control is pressed, not when it is bound. Argument 11
        // reads Rows[11], and a press without an argument reads Rows[0], so a slot control has to
        // carry its own row.
        table.Bind(Operations.BindKey, row => controls.Listen(ActionTable.Rows[row].Action, BindingSlot.Key));
        table.Bind(Operations.BindSecondKey, row => controls.Listen(ActionTable.Rows[row].Action, BindingSlot.SecondKey));
        table.Bind(Operations.BindPad, row => controls.Listen(ActionTable.Rows[row].Action, BindingSlot.Pad));
    }

    public static void BindShop(ControlTable table, ShopMenu menu, BikeShop shop, BikePanel panel)
    {
        table.Bind(Operations.ShopOpen, menu.Open);
        // Takes the entry's argument unchanged: 2 is the bike at index 2, while 101 is a helmet
        // id.
        table.Bind(Operations.ShopSelect, shop.Press);
        table.Bind(Operations.ShopBuyBike, shop.BuyShownBike);
        table.Bind(Operations.ShopUnlockAdvert, shop.WatchAdvertForBike);
        table.Bind(Operations.ShopGoldAdvert, shop.WatchAdvertForGold);
        // Asks the shop rather than calling ShopMenu.Close here; ShopMenu has subscribed its Close
        // to the shop's CloseRequested event.
        table.Bind(Operations.ShopClose, shop.RequestClose);
        table.Bind(Operations.PanelLeft, panel.Left);
        table.Bind(Operations.PanelRight, panel.Right);
        // Goes to the menu, not the panel, because equipping the browsed bike also needs the rider
        // and a change of screen.
        table.Bind(Operations.PanelSelect, menu.RideBrowsed);
        table.Bind(Operations.PanelBuy, panel.Buy);
    }

    public static void BindReplays(ControlTable table, RideBoard board, ReplayViewer viewer, RideRecorder recorder)
    {
        table.Bind(Operations.RidesOpen, board.Open);
        table.Bind(Operations.RidesClose, board.Close);
        table.Bind(Operations.WatchRide, board.Watch);
        table.Bind(Operations.Watch, () =>
        {
            // Last is read at each press, so the handler follows the newest recording. With none
            // yet, the press does nothing, though the table still reports the operation as
            // handled.
            if (recorder.Last is { } ride)
            {
                viewer.Open(ride);
            }
        });
        table.Bind(Operations.ReplayPlay, viewer.PlayPause);
        table.Bind(Operations.ReplayStep, viewer.StepFrame);
        table.Bind(Operations.ReplayRestart, viewer.Restart);
        table.Bind(Operations.ReplayEnd, viewer.JumpToEnd);
        // The argument is a place in the list of speeds, not a factor: 0 picks the first, 0.25x.
        table.Bind(Operations.ReplaySpeed, viewer.SetSpeed);
        table.Bind(Operations.ReplaySeek, viewer.SeekCell);
        table.Bind(Operations.ReplayBack, viewer.Close);
    }

    /// <summary>A control whose name has no handler is a fault of the scene, found when it is built.</summary>
    public static void CheckEveryControlIsBound(GameScene scene, ControlTable table)
    {
        // Works one way only: a bound name without a button passes. It stops at the first unbound
        // button, and names are compared by exact case.
        foreach (UiButton button in scene.Buttons)
        {
            if (!table.IsBound(button.Operation))
            {
                throw new InvalidOperationException($"the control {button.GameObject.Name} presses {button.Operation}, which nothing handles");
            }
        }
    }
}
