using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>A blinking mine: it blows up under the bike (costing a heart) or under an enemy.</summary>
public sealed class Mine : Behaviour
{
    public const float BlinkSeconds = 0.3f;

    public GameObject gameManager = null!;
    public GameObject player = null!;
    public Prefab bombPrefab = null!;
    public GameObject eff_mine = null!;

    public override void Start()
    {
        gameManager = SceneLookup.Required(Scene, SceneLookup.GameManagerName);
        player = SceneLookup.Required(Scene, SceneLookup.PlayerName);
        Invoke(nameof(onOff), BlinkSeconds);
    }

    public void onOff()
    {
        eff_mine.SetActive(!eff_mine.ActiveSelf);
        Invoke(nameof(onOff), BlinkSeconds);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        switch (other.Tag)
        {
            case WorldPrefabs.PlayerTag:
                Scene.Instantiate(bombPrefab, GameObject.Position);
                Scene.SendMessage(player, "mineDamage");
                Scene.SendMessage(gameManager, "playerMineDamage");
                Scene.Destroy(GameObject);
                break;
            case WorldPrefabs.EnemyTag:
                Scene.Instantiate(bombPrefab, GameObject.Position);
                Scene.Destroy(GameObject);
                break;
        }
    }
}
