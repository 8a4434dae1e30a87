using Quillmore.Engine.Scene;
using Quillmore.Game.Rider;

namespace Quillmore.Game.World;

/// <summary>A coin on the road; while the bike carries a magnet, near coins fly to it.</summary>
public sealed class Gold : Behaviour
{
    public const float FlySpeed = 14f;

    /// <summary>The coin's down axis points at the bike once its angle is turned a quarter.</summary>
    private const float FacingOffset = 90f;

    public float magnetDistance = 5f;
    public GameObject gameManager = null!;
    public GameObject player = null!;
    private Player _rider = null!;

    public override void Start()
    {
        gameManager = SceneLookup.Required(Scene, SceneLookup.GameManagerName);
        player = SceneLookup.Required(Scene, SceneLookup.PlayerName);
        _rider = player.GetRequired<Player>();
    }

    public override void Update()
    {
        if (!_rider.getMagnetState())
        {
            return;
        }

        if (Planar.Distance(GameObject.Position, player.Position) < magnetDistance)
        {
            var toRider = Planar.UnitTowards(GameObject.Position, player.Position);
            GameObject.Rotation = Planar.AngleDegrees(toRider) + FacingOffset;
            System.Numerics.Vector2 down = -GameObject.Up * (FlySpeed * Time.DeltaTime);
            GameObject.Position += new System.Numerics.Vector3(down, 0f);
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == WorldPrefabs.PlayerTag)
        {
            Scene.SendMessage(player, "eatCoin");
            Scene.SendMessage(gameManager, "eatGold");
            Scene.Destroy(GameObject);
        }
    }
}
