using System.Collections;
using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Game.World;

namespace Quillmore.Game.Ui;

/// <summary>
/// The follow camera: keeps its authored offset from the rider, zooms in while an enemy is close,
/// and shakes briefly when the rider is hit or crashes.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public const float NearSize = 10f;
    public const float FarSize = 12f;
    public const float NearDistance = 5f;
    public const float ZoomRate = 2f;
    public const float ShakeAmount = 0.3f;
    public const float ShakeSeconds = 0.2f;

    private readonly Camera2D _lens;
    private readonly GameObject _rider;
    private Vector3 _offset;

    public FollowCamera(Camera2D lens, GameObject rider)
    {
        _lens = lens;
        _rider = rider;
    }

    public bool IsShaking { get; private set; }

    public Camera2D Lens => _lens;

    public override void Start() => _offset = GameObject.Position - _rider.Position;

    /// <summary>With several enemies each pulls the zoom in turn, so the last ones weigh most; with none it stays.</summary>
    public override void LateUpdate()
    {
        if (!IsShaking)
        {
            GameObject.Position = _rider.Position + _offset;
        }

        IReadOnlyList<GameObject> enemies = Scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag);
        for (int i = 0; i < enemies.Count; i++)
        {
            float d = Vector3.Distance(enemies[i].Position, _rider.Position);
            float target = d < NearDistance ? NearSize : FarSize;
            float size = _lens.OrthographicSize;
            _lens.OrthographicSize = size + (target - size) * Math.Clamp(ZoomRate * Time.DeltaTime, 0f, 1f);
        }
    }

    /// <summary>A shake already running is not stopped; runs may overlap.</summary>
    public void Shake() => StartCoroutine(ShakeFor(ShakeAmount, ShakeSeconds));

    private IEnumerator ShakeFor(float amount, float duration)
    {
        IsShaking = true;
        float timer = 0f;
        while (timer <= duration)
        {
            Vector2 jitter = Scene.Random.InsideUnitCircle() * amount;
            GameObject.LocalPosition = _rider.Position + _offset + new Vector3(jitter, 0f);
            timer += Time.DeltaTime;
            yield return null;
        }

        GameObject.LocalPosition = _rider.Position + _offset;
        IsShaking = false;
    }
}
