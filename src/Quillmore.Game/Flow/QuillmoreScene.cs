/*
 * Assembles the whole game in one pass and returns the parts that callers look at. Build first
 * creates the shared state (progress, ride phase, control table), then the scene objects and
 * screens, then the parts that take the screens' widgets, and last the control handlers. Parts get
 * what they need through constructors, so the order of statements is the order of dependencies.
 * The order of the screen builders also sets what is drawn over what on the canvas. Handlers are
 * bound and checked before AwakeAll, so a control without a handler stops the build before the
 * components wake.
 */
using System.Numerics;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Effects;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Controls;
using Quillmore.Game.Economy;
using Quillmore.Game.Economy.Shop;
using Quillmore.Game.GameOver;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.Replays;
using Quillmore.Game.Rewards;
using Quillmore.Game.Services;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;
using Quillmore.Game.World;

namespace Quillmore.Game.Flow;

/// <summary>
/// Builds the one scene and wires the game's parts to each other: the road, the camera, the canvas
/// with every screen (back to front), the bike, then the parts that run the game, and finally the
/// table that gives every control its handler.
/// </summary>
public static class QuillmoreScene
{
    /// <summary>The camera's authored place: straight above the rider.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0f, -10f);

    /// <summary>
    /// Expects a scene that nothing has been built in yet, and a setup whose services are ready to
    /// be passed on. An exception on the way, such as the one for an unbound control, leaves the
    /// scene partly built and returns no game.
    /// </summary>
    public static QuillmoreGame Build(GameScene scene, SceneSetup setup)
    {
        scene.Log.Write(Catalogue.LoadedLogPrefix + setup.Catalogue.Text);
        WorldPrefabs.RegisterEffects(scene.Prefabs);
        // Empty for now: the UiBuilder receives it while the screens are made, and the handlers
        // are added at the end, once the parts they call exist.
        var controls = new ControlTable();
        var reported = new ReportedWidgets();
        // The single Progress that the purse, shop, settings, rewards and rider share, so a change
        // made by one is seen by the others.
        var progress = new Progress(setup.Prefs, scene.Log);
        var phase = new RidePhase();

        GameObject grid = scene.Create("Grid");
        TileMap map = scene.Create("Tilemap", grid).AddComponent(new TileMap());
        GameObject controller = scene.Create("gameManager");
        GameObject cameraObject = scene.Create("Main Camera");
        // Moves the camera off the plane of the road: x and y stay 0, and z becomes -10.
        cameraObject.Position = CameraOffset;
        Camera2D lens = cameraObject.AddComponent(new Camera2D { OrthographicSize = FollowCamera.FarSize });

        var ui = new UiBuilder(scene, controls, reported);
        GameObject canvas = ui.Group(null, "Canvas");
        // The HUD is built ahead of the other screens, which puts it at the back of the canvas,
        // and its countdown widget is needed a few lines below to equip the rider.
        HudWidgets hud = IngameHud.Build(ui, canvas, setup.PlayerSettings);
        // The rider and the camera need each other. The bare rider object is made first, the
        // camera is then pointed at it, and Equip finally gives the object its behaviour with the
        // camera in hand.
        GameObject riderObject = RiderFactory.Create(scene);
        PuffField smoke = WorldPrefabs.CreateSmoke(scene);
        var camera = new FollowCamera(lens, riderObject, setup.PlayerSettings);
        Player rider = RiderFactory.Equip(riderObject, map, camera, phase, hud.PowerUpCountdown, progress, smoke);
        cameraObject.AddComponent(camera);

        MainScreenWidgets main = MainScreen.Build(ui, canvas);
        (GameOverWidgets gameOverWidgets, CollectWidgets collectWidgets, Label resultTotal) = GameOverScreen.Build(ui, canvas);
        ShopWidgets shopWidgets = ShopScreen.Build(ui, canvas, setup.Catalogue);
        SettingsWidgets settingsWidgets = SettingsScreen.Build(ui, canvas);
        ControlsWidgets controlsWidgets = ControlsScreen.Build(ui, canvas);
        GameObject intro = IntroScreen.Build(ui, canvas);
        (GameObject offlinePopup, OfflineRewardWidgets offlineWidgets) = OfflineRewardPopup.Build(ui, canvas);
        (GameObject dailyPopup, DailyRewardWidgets dailyWidgets) = DailyRewardPopup.Build(ui, canvas);
        GameObject errorPopup = ErrorPopup.Build(ui, canvas);
        GameObject exitPopup = ExitPopup.Build(ui, canvas);
        // The pause screen is built inside this call, so moving the line also moves the panel's
        // depth among the screens.
        RidePause pause = controller.AddComponent(new RidePause(phase, PauseScreen.Build(ui, canvas), hud.PauseControl));
        // Stands over the screens built above it and under the rides and replay screens that
        // follow.
        AdPanel.Build(ui, canvas, setup.Ads);
        RidesWidgets ridesWidgets = RidesScreen.Build(ui, canvas);
        ReplayWidgets replayWidgets = ReplayScreen.Build(ui, canvas);
        // Both Follow calls come after the last screen builder, when the canvas holds all the
        // screens' widgets.
        TextScaling.Follow(scene.Canvas, setup.PlayerSettings);
        ui.Layouts.Follow(scene.Canvas);
        var hints = new InputHints(setup.PlayerSettings.Controls);
        // Copies the hints the builder gathered while the screens were made. A screen built below
        // this loop would have its hints left out.
        foreach (InputHint made in ui.Hints)
        {
            hints.Add(made);
        }


        // The intro and the error popup go in through the constructor, as they are shown and
        // hidden apart from the menu states.
        var screens = new ScreenFlow(intro, errorPopup);
        screens.Add(Screen.Main, main.Root, MenuState.Main);
        screens.Add(Screen.Ride, hud.Root, MenuState.InGame);
        // Registered without a menu state, unlike the other screens: MenuState has no value for
        // game over.
        screens.Add(Screen.GameOver, gameOverWidgets.Screen);
        screens.Add(Screen.Shop, shopWidgets.Root, MenuState.Shop);
        screens.Add(Screen.Settings, settingsWidgets.Root, MenuState.Setting);
        screens.Add(Screen.Rides, ridesWidgets.Root, MenuState.Rides);
        screens.Add(Screen.Controls, controlsWidgets.Root, MenuState.Controls);
        screens.AddPopup(MenuState.ExitPopup, exitPopup);
        screens.AddPopup(MenuState.OffReward, offlinePopup);
        screens.AddPopup(MenuState.DailyReward, dailyPopup);

        // One purse writes to several labels, so gold spent in the shop and gold won in a ride
        // come from the same total on the main, result and shop screens.
        var purse = new Purse(progress, scene.Tweens);
        purse.ShowOn(main.TotalGold, main.Purse);
        purse.CountsOn(main.TotalCounter);
        purse.ShowOn(resultTotal);
        purse.ShowOn(shopWidgets.TotalGold);
        var bikes = new BikeChoice(setup.Catalogue, progress, scene.Log);
        var scoreboard = new Scoreboard(progress, main.Best);
        // The same ad object fills both of the first two parameters here. ShopAdverts, the ad
        // panel and the skip and close controls use it too, so they all act on one advert state.
        var adverts = new AdvertOffers(setup.Ads, setup.Ads, setup.AdSettings, screens, scene.Log);

        var menuSounds = new SoundEffects(controller.AddComponent(new AudioSource()), progress);
        var music = new Music(scene.Create("BGM", controller).AddComponent(new AudioSource(Sounds.Music)), progress);
        SoundLevels.Follow(scene.Audio, setup.PlayerSettings);
        var timer = new RideTimer(hud.Timer);
        var spawner = new EnemySpawner(phase, timer, riderObject);
        var guides = new SteeringGuides(hud.GuideLeft, hud.GuideRight);
        // The game-over flow, road objects, recorder and ghost below all take this session, so it
        // has to be made before them.
        var ride = new RideSession(phase, timer, spawner, screens, bikes, rider, hud.Hearts, guides, hud.Gold);
        var collect = new CollectAnimation(collectWidgets);
        var gameOver = new GameOverFlow(screens, ride, scoreboard, purse, progress, bikes, adverts, setup.Analytics, gameOverWidgets, collect);
        var settings = new SettingsMenu(screens, progress, setup.PlayerSettings, menuSounds, music, settingsWidgets);
        ControlsMenu controlsMenu = controller.AddComponent(new ControlsMenu(screens, setup.PlayerSettings.Controls, menuSounds,
            controlsWidgets.Rows, controlsWidgets.Message, settingsWidgets.ControlsButton));
        // Road objects need the ride and the rider, so they are registered here and not with the
        // effects at the top. Prewarm must come after, when both groups of prefabs are known.
        WorldPrefabs.RegisterRoadObjects(scene.Prefabs, new RoadContext(ride, rider, smoke, setup.PlayerSettings));
        WorldPrefabs.Prewarm(scene);

        var shopAdverts = new ShopAdverts(setup.Ads, setup.Ads, setup.AdSettings, screens, shopWidgets.Cover, scene.Log);
        // The shop plays through its own audio source on the shop's root, while the arrow panel
        // and the shop menu use the shared menu sounds.
        var shopSounds = new SoundEffects(shopWidgets.Root.AddComponent(new AudioSource()), progress);
        BikeShop shop = shopWidgets.Root.AddComponent(new BikeShop(shopWidgets, setup.Catalogue, progress, purse, bikes, shopAdverts,
            shopSounds, setup.Analytics));
        var panel = new BikePanel(shopWidgets.Panel, setup.Catalogue, bikes, progress, purse, menuSounds, scene.Log);
        // The constructor does the wiring: it takes over the back key for the shop's state and
        // subscribes to the shop's events.
        var shopMenu = new ShopMenu(screens, shop, panel, bikes, rider, purse, menuSounds);

        // Made here because the planner needs it, but added to the controller only after the other
        // components.
        var reminders = new ReminderFront(setup.Notifications, setup.Plain, scene.Clock);
        var offlineClock = new OfflineClock(progress, scene.Clock, scene.Log);
        var planner = new ReminderPlanner(reminders, progress, offlineClock, scene.Clock, scene.Log);
        var daily = new DailyReward(progress, purse, screens, dailyWidgets, setup.Analytics, planner, scene.Clock);
        var offline = new OfflineReward(progress, purse, screens, offlineWidgets, offlineClock, adverts, setup.Analytics, planner,
            menuSounds, scene.Clock);

        // GameFlow's Awake starts the adverts and its Start runs the opening sequence, so each
        // part in this record must be fully constructed by now.
        controller.AddComponent(new GameFlow(new GameParts(screens, phase, ride, progress, purse, scoreboard, bikes, rider,
            offlineClock, daily, planner, adverts, new AttributionStart(setup.Attribution, setup.AttributionSettings), music)));
        controller.AddComponent(ride);
        controller.AddComponent(spawner);
        controller.AddComponent(guides);
        // The hint gets a function instead of a text, so the wording is worked out from the
        // controls in force when it is asked for.
        FirstRideHint hint = controller.AddComponent(new FirstRideHint(phase, setup.PlayerSettings, hud.Hint, hud.HintLeft, hud.HintRight,
            device => SteeringHintText.For(device, setup.PlayerSettings.Controls)));
        controller.AddComponent(gameOver);
        RideRecorder recorder = controller.AddComponent(new RideRecorder(ride, gameOver, rider, camera, bikes, progress, setup.Rides));
        controller.AddComponent(collect);
        controller.AddComponent(daily);
        controller.AddComponent(offline);

        // Shared by the viewer and the ghost, so both replay a ride with the same catalogue and
        // settings.
        var replaySetup = new ReplaySetup(setup.Catalogue, new GameSettings(setup.AdSettings, setup.AttributionSettings), setup.PlayerSettings);
        var viewer = new ReplayViewer(scene, replayWidgets, new ScreenCover(canvas), replaySetup);
        RideGhost ghost = controller.AddComponent(new RideGhost(ride, setup.Rides, setup.PlayerSettings, replaySetup,
            GhostObjects.Bike(scene), GhostObjects.Finish(scene)));

        // Last: on quitting, a reward paid in the quit itself decides the reminders before they are handed over.
        controller.AddComponent(reminders);

        var board = new RideBoard(screens, ridesWidgets, setup.Rides, viewer);

        // The five calls may come in any order, since their names don't overlap, but all must
        // precede the check.
        ControlBindings.Bind(controls, screens, ride, gameOver, settings, purse, setup.Ads, pause, scene.Quit);
        ControlBindings.BindShop(controls, shopMenu, shop, panel);
        ControlBindings.BindRewards(controls, offline, daily);
        ControlBindings.BindReplays(controls, board, viewer, recorder);
        ControlBindings.BindControls(controls, controlsMenu);
        ControlBindings.CheckEveryControlIsBound(scene, controls);
        // Comes after the wiring and the check, so a component's Awake can rely on parts and
        // handlers being in place.
        scene.AwakeAll();
        return new QuillmoreGame(scene, screens, ride, phase, spawner, gameOver, purse, progress, bikes, rider, camera, adverts,
            settings, controls, hud, reported, shop, panel, shopAdverts, reminders, pause, setup.PlayerSettings, recorder, setup.Rides, hint, board,
            viewer, ghost, controlsMenu, hints);
    }
}
