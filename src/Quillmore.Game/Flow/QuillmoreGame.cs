using Quillmore.Engine.Scene;
using Quillmore.Game.Controls;
using Quillmore.Game.Economy;
using Quillmore.Game.Economy.Shop;
using Quillmore.Game.GameOver;
using Quillmore.Game.Replays;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Settings;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Flow;

/// <summary>The built game: its scene and the parts a host, a test or a state line looks at.</summary>
public sealed record QuillmoreGame(
    GameScene Scene,
    ScreenFlow Screens,
    RideSession Ride,
    RidePhase Phase,
    EnemySpawner Spawner,
    GameOverFlow GameOver,
    Purse Purse,
    Progress Progress,
    BikeChoice Bikes,
    Player Rider,
    FollowCamera Camera,
    AdvertOffers Adverts,
    SettingsMenu Settings,
    ControlTable Controls,
    HudWidgets Hud,
    ReportedWidgets Reported,
    BikeShop Shop,
    BikePanel ShopPanel,
    ShopAdverts ShopAdverts,
    ReminderFront Reminders,
    RidePause Pause,
    PlayerSettings PlayerSettings,
    RideRecorder Recorder,
    IRideArchive Rides,
    FirstRideHint SteeringHint,
    RideBoard Board,
    ReplayViewer Viewer,
    RideGhost Ghost,
    ControlsMenu ControlsMenu,
    InputHints Hints);
