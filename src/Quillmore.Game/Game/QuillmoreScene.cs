/*
 * Builds the object tree in dependency order and returns the controller that runs it. The
 * controller is constructed early, because the heads-up display, rider and screens take it as an
 * argument, but it joins its own scene object only later. Along the way its scene-supplied fields
 * are filled, some here and others left to the screen builders. Waking the scene comes last, once
 * the tree is complete.
 */
using Quillmore.Game.Art;
using System.Numerics;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Economy;
using Quillmore.Game.Rider;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;
using Quillmore.Game.World;

namespace Quillmore.Game.Game;

/// <summary>
/// Authors the one scene: the catalogue holder first (everything else reads bikes from it), the road,
/// the rider, the camera, the controller, then the canvas with every screen, back to front.
/// </summary>
public static class QuillmoreScene
{
    /// <summary>The camera's authored place: straight above the rider.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0f, -10f);

    public static GameManager Build(GameScene scene, SceneSetup setup)
    {
        WorldPrefabs.Register(scene.Prefabs);

        GameObject data = scene.Create("dataManager");
        var dataManager = data.AddComponent(new DataManager(setup.Catalogue.Records, setup.Catalogue.Text));

        GameObject grid = scene.Create("Grid");
        scene.Create("Tilemap", grid).AddComponent(new TileMap());

        GameObject controller = scene.Create("gameManager");
        // The same adverts object is passed twice, serving as both the primary and the video
        // network.
        var gm = new GameManager(dataManager, new GameServices(setup.Prefs, setup.Ads, setup.Ads, setup.Analytics,
            setup.Attribution, setup.AdSettings, setup.AttributionSettings));

        GameObject camera = scene.Create("Main Camera");
        camera.Position = CameraOffset;
        Camera2D lens = camera.AddComponent(new Camera2D { OrthographicSize = TeskCamera.FarSize });

        var ui = new UiBuilder(scene);
        GameObject canvas = ui.Group(null, "Canvas");
        // Built before the rider, which needs the label it returns; being first on the canvas also
        // puts it behind the later screens.
        Label itemTimeLabel = IngameHud.Build(ui, canvas, gm);
        GameObject rider = RiderFactory.Build(scene, gm, itemTimeLabel, camera, setup.Prefs);
        gm.playerObject = rider;
        camera.AddComponent(new TeskCamera { m_OrthographicCamera = lens, player = rider });

        // Until this line the controller has no scene object, so the builders above may store a
        // reference to it but should not rely on its GameObject or Scene.
        controller.AddComponent(gm);
        controller.AddComponent(new AudioSource());
        GameObject music = scene.Create("BGM", controller);
        gm.bgm_source = music.AddComponent(new AudioSource(Sounds.Music));

        MainScreen.Build(ui, canvas, gm);
        GameOverScreen.Build(ui, canvas, gm);
        // An empty, hidden group, but it must exist: the controller's start-up calls SetActive on
        // it.
        gm.UI_Shop = ui.Group(canvas, "UI_Shop", active: false);
        SettingsScreen.Build(ui, canvas, gm);
        IntroScreen.Build(ui, canvas, gm);
        gm.UI_Popup_OffReward = ui.Group(canvas, "UI_Popup_OffReward", active: false);
        gm.UI_Popup_DailtyReward = ui.Group(canvas, "UI_Popup_DailtyReward", active: false);
        gm.UI_Popup_Error = ErrorPopup.Build(ui, canvas);
        ExitPopup.Build(ui, canvas, gm);
        AdPanel.Build(ui, canvas, setup.Ads);

        // Keep this after all the building: the controller's Awake and what follows it expect the
        // fields assigned above.
        scene.AwakeAll();
        return gm;
    }
}
