using System.Numerics;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Input;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Timing;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Game.Host;
using Quillmore.Game.Rider;
using Quillmore.Game.World;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ride;

/// <summary>
/// The whole game, headless, with a fresh save folder: step it by frames or seconds, hold keys,
/// touch the screen, and look at the rider, the road and what lies on it.
/// </summary>
public sealed class RideFixture : IDisposable
{
    public const double IntroWait = GameFlow.IntroSeconds + 0.1;
    private readonly TempFolder _folder = new();
    private readonly TestGame _game;
    private readonly List<(string Template, int X, int Y)> _placements = new();
    private readonly Dictionary<string, Prefab> _armed = new(StringComparer.Ordinal);

    /// <summary>A ride with <paramref name="saved"/> progress written before the game is launched.</summary>
    public RideFixture(int seed = 1, Action<IPreferenceStore>? saved = null) =>
        _game = new TestGame(_folder.Path, seed: seed, saved: saved);

    public GameHost Host => _game.Host;
    public MemoryLog Log => _game.Log;
    public SilentAudio Audio => _game.Audio;
    public IReadOnlyList<string> Output => _game.Output;

    public GameScene Scene => Host.Scene;
    public QuillmoreGame Game => Host.Game;
    public GameObject Rider => Game.Rider.GameObject;
    public Player Player => Game.Rider;
    public RigidBody2D Body => Rider.GetRequired<RigidBody2D>();
    public TileMap Map => Player.Map;
    public FollowCamera Camera => Game.Camera;
    public float Speed => Body.Velocity.Length();
    public string ItemLabel => Player.PowerUps.CountdownText;

    /// <summary>Road objects laid so far when the road is <see cref="DisarmRoad">disarmed</see>, in order.</summary>
    public IReadOnlyList<(string Template, int X, int Y)> Placements => _placements;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Steps frames until something happens; a few frames at most, since a physics step can fall between frames.</summary>
    public void RideUntil(Func<bool> happened, int maxFrames = 10)
    {
        for (int i = 0; i < maxFrames && !happened(); i++)
        {
            Host.Step();
        }

        Assert.True(happened(), "it did not happen in " + maxFrames + " frames");
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * GameTime.FramesPerSecond));

    /// <summary>Waits out the intro and presses the start button, as a player would.</summary>
    public void StartRide()
    {
        Seconds(IntroWait);
        Press(Operations.GameStart);
    }

    /// <summary>A fresh ride with the game already running (what the start and retry buttons lead to).</summary>
    public void StartAnotherRide() => Game.Ride.StartRide();

    public void Press(string operation)
    {
        if (!Host.PressControl(operation, null))
        {
            throw new InvalidOperationException("no shown control for " + operation);
        }
    }

    public void Hold(Key key) => Host.SetKey(key, true);

    public void Release(Key key) => Host.SetKey(key, false);

    public void TouchDown(float fractionX) =>
        Host.PointerDown(new Vector2(fractionX * Scene.Input.ScreenWidth, Scene.Input.ScreenHeight * 0.6f));

    public void TouchUp() => Host.PointerUp(new Vector2(-1f, -1f));

    /// <summary>Puts a real object from a template on the road, even when the road is disarmed.</summary>
    public GameObject Place(string template, Vector3 at) =>
        _armed.TryGetValue(template, out Prefab? real) ? Scene.Instantiate(real, at) : Scene.Instantiate(template, at);

    /// <summary>A point on the road ahead of (positive) or beside the rider, in the rider's frame.</summary>
    public Vector3 AroundRider(float right, float ahead)
    {
        Vector2 up = Rider.Up;
        var side = new Vector2(up.Y, -up.X);
        Vector2 at = new Vector2(Rider.Position.X, Rider.Position.Y) + side * right + up * ahead;
        return new Vector3(at, 0f);
    }

    public IReadOnlyList<GameObject> Tagged(string tag) => Scene.FindGameObjectsWithTag(tag);

    public IEnumerable<GameObject> Named(string name) => Scene.Roots.Where(o => o.Name == name && !o.IsDestroyed);

    /// <summary>
    /// Swaps coins, power-ups and mines for inert markers (same tags, no body), so handling can be
    /// measured without pickups or mines getting in the way; from then on every placement the road
    /// makes is written down.
    /// </summary>
    public void DisarmRoad()
    {
        foreach (RoadObjectKind kind in RoadObjectKinds.All)
        {
            _armed.TryAdd(kind.Template, Scene.Prefabs.Load(kind.Template));
            Scene.Prefabs.Register(kind.Template, scene => scene.Create("marker", tag: kind.Tag));
        }

        Player.Road.Objects.Laid += (kind, x, y) => _placements.Add((kind.Template, x, y));
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }
}
