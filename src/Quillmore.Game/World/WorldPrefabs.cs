using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>The object templates of the road: enemies, coins, power-ups, mines, explosions, smoke.</summary>
public static class WorldPrefabs
{
    public static void Register(PrefabLibrary prefabs)
    {
    }
}
