using Quillmore.Engine.Scene;
using Quillmore.Game.Ui;

namespace Quillmore.Game.GameOver;

/// <summary>What the collect animation moves: the flying coin and burst templates, and where they go.</summary>
public sealed record CollectWidgets(
    GameObject Screen,
    GameObject CollectButton,
    GameObject PurseIcon,
    NumberCounter Counter,
    Prefab CoinTemplate,
    Prefab BurstTemplate);
