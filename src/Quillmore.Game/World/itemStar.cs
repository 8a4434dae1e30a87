using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>A power-up on the road: the star, which makes the bike shrug off hits for a while.</summary>
public sealed class itemStar : Behaviour
{
    public GameObject player = null!;

    public override void Start() => player = SceneLookup.Required(Scene, SceneLookup.PlayerName);

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == WorldPrefabs.PlayerTag)
        {
            Scene.SendMessage(player, "eatStarItem");
            Scene.Destroy(GameObject);
        }
    }
}
