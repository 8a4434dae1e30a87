using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Ui;

namespace Quillmore.Game.GameOver;

/// <summary>What the game-over screen shows: the result labels, the continue offer, the collect and ride-again controls, and WATCH for the ride just ended.</summary>
public sealed record GameOverWidgets(
    GameObject Screen,
    Label ResultGold,
    Label ResultScore,
    Label ResultBest,
    NewBestBadge NewBest,
    ContinueCountdown Continue,
    GameObject NoThanksButton,
    GameObject CollectButton,
    Label CollectAmount,
    GameObject RideAgainButton,
    GameObject GoldHelmet,
    GameObject WatchButton);
