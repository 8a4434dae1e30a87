using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>A power-up on the road: the dash, which doubles the bike's push for a while.</summary>
public sealed class ItemDash : Behaviour
{
    public GameObject player = null!;

    public override void Start() => player = SceneLookup.Required(Scene, SceneLookup.PlayerName);

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == WorldPrefabs.PlayerTag)
        {
            Scene.SendMessage(player, "eatDashItem");
            Scene.Destroy(GameObject);
        }
    }
}
