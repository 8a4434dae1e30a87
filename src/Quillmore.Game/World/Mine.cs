using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

/// <summary>
/// A blinking mine: it blows up under the bike (costing a heart) or under an enemy. Its light blinks
/// well under three times a second, over a small part of the screen; with calm motion it stays lit.
/// </summary>
public sealed class Mine : Behaviour
{
    public const float BlinkSeconds = 0.3f;

    private readonly RoadContext _road;
    private readonly Prefab _explosion;
    private readonly GameObject _light;
    private readonly Action _blink;

    public Mine(RoadContext road, Prefab explosion, GameObject light)
    {
        _road = road;
        _explosion = explosion;
        _light = light;
        _blink = Blink;
    }

    /// <summary>Every life of a mine starts lit.</summary>
    public override void Start()
    {
        _light.SetActive(true);
        Schedule(BlinkSeconds, _blink);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        switch (other.Tag)
        {
            case WorldPrefabs.PlayerTag:
                Blast();
                _road.Ride.RiderOnMine();
                Scene.Destroy(GameObject);
                break;
            case WorldPrefabs.EnemyTag:
                Blast();
                Scene.Destroy(GameObject);
                break;
        }
    }

    private void Blast() => Scene.Instantiate(_explosion, GameObject.Position).GetRequired<Explosion>().Kind = BlastKind.Mine;

    private void Blink()
    {
        _light.SetActive(_road.Look.CalmMotion || !_light.ActiveSelf);
        Schedule(BlinkSeconds, _blink);
    }
}
