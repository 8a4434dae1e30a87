using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>A power-up on the road: the magnet, which pulls near coins to the bike for a while.</summary>
public sealed class ItemMagnet : Behaviour
{
    public GameObject player = null!;

    public override void Start() => player = SceneLookup.Required(Scene, SceneLookup.PlayerName);

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == WorldPrefabs.PlayerTag)
        {
            Scene.SendMessage(player, "eatMagnetItem");
            Scene.Destroy(GameObject);
        }
    }
}
