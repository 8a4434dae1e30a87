using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>Finds the scene's fixed objects by name; road objects cannot work without them.</summary>
public static class SceneLookup
{
    public const string GameManagerName = "gameManager";
    public const string PlayerName = "Player";

    public static GameObject Required(GameScene scene, string name) =>
        scene.Find(name) ?? throw new InvalidOperationException($"the scene has no {name}");
}
