using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Game.World;

using Quillmore.Game.Settings;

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

    // Shakes running, in the order they began: how long each has run, and the frame it began in.
    private readonly List<(float Timer, long Frame)> _shakes = new(8);
    private Vector3 _offset;

    private readonly ILookSettings _look;

    /// <param name="look">With calm motion the camera never shakes.</param>
    public FollowCamera(Camera2D lens, GameObject rider, ILookSettings look)
    {
        _lens = lens;
        _rider = rider;
        _look = look;
    }

    public bool IsShaking { get; private set; }

    public Camera2D Lens => _lens;

    public override void Start() => _offset = GameObject.Position - _rider.Position;

    /// <summary>With several enemies each pulls the zoom in turn, so the last ones weigh most; with none it stays.</summary>
    public override void LateUpdate()
    {
        StepShakes();

        // Calm motion follows every frame, a shake or not: no jolt, and no still moment either.
        if (!IsShaking || _look.CalmMotion)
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

    /// <summary>
    /// Jitters the view for a fifth of a second, the first jolt at once. A shake already running is not
    /// stopped; runs may overlap, and the first to end hands the view back to the follow step.
    /// </summary>
    public void Shake()
    {
        IsShaking = true;
        Jitter();
        _shakes.Add((Time.DeltaTime, Time.CurrentFrame));
    }

    /// <summary>One step of every shake that began before this frame, in the order they began.</summary>
    private void StepShakes()
    {
        bool ended = false;
        for (int i = 0; i < _shakes.Count; i++)
        {
            (float timer, long frame) = _shakes[i];
            if (frame == Time.FrameCount)
            {
                continue;
            }

            if (timer <= ShakeSeconds)
            {
                Jitter();
                _shakes[i] = (timer + Time.DeltaTime, frame);
            }
            else
            {
                GameObject.LocalPosition = _rider.Position + _offset;
                IsShaking = false;
                _shakes[i] = (float.NaN, frame);
                ended = true;
            }
        }

        if (ended)
        {
            _shakes.RemoveAll(static shake => float.IsNaN(shake.Timer));
        }
    }

    /// <summary>
    /// One jolt. Calm motion keeps the view still, but the jolt's random numbers are drawn all the same:
    /// the spawner draws from the same numbers, so a ride (and its record) must not change with the setting.
    /// </summary>
    private void Jitter()
    {
        Vector2 jitter = Scene.Random.InsideUnitCircle() * ShakeAmount;
        GameObject.LocalPosition = _rider.Position + _offset + (_look.CalmMotion ? Vector3.Zero : new Vector3(jitter, 0f));
    }
}
