using System.Numerics;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Input;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Routines;
using Quillmore.Engine.Timing;
using Quillmore.Engine.Tweens;
using Quillmore.Engine.Widgets;

namespace Quillmore.Engine.Scene;

/// <summary>
/// The one scene: its objects, the services behaviours are handed, and the frame loop.
/// </summary>
public sealed class GameScene
{
    private readonly List<GameObject> _roots = new();
    private readonly SceneRoster _roster = new();
    private readonly StartQueue _starts = new();
    private readonly TagIndex _tags = new();
    private readonly ObjectReuse _reuse;
    private readonly Destruction _destruction;
    private readonly BetweenFrames _beforeNextFrame = new();
    private int _physicsTicks;
    private readonly Standstill _standstill;

    public GameScene(SceneServices services)
    {
        Log = services.Log;
        Audio = services.Audio;
        Clock = services.Clock;
        Random = services.Random;
        Routines = new RoutineRunner(Time);
        Timers = new TimedCalls(Time);
        Focus = new ControlFocus(this);
        _standstill = new Standstill(Audio, Input);
        _reuse = new ObjectReuse(this);
        _destruction = new Destruction(this, _reuse);
    }

    public GameTime Time { get; } = new();
    public ILog Log { get; }
    public IAudioOut Audio { get; }
    public LocalClock Clock { get; }
    public GameRandom Random { get; }
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public TimedCalls Timers { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; } = new();
    public PrefabLibrary Prefabs { get; } = new();

    /// <summary>The control the keyboard and a pad act on; the host keeps it up to date, the window draws it.</summary>
    public ControlFocus Focus { get; }

    /// <summary>The canvas the screens are laid out on, sized by the window the host is told about.</summary>
    public Canvas Canvas { get; } = new();

    /// <summary>Nothing is stepped: the application is in the background, or the scene is held (under an advertisement) or set aside.</summary>
    public bool IsPaused => _standstill.IsStill;
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Roots => _roots;
    public IReadOnlyList<UiButton> Buttons => _roster.Buttons;
    public int ObjectCount { get; private set; }

    /// <summary>Objects made from templates so far (for telling spawning frames apart when measuring).</summary>
    public long InstantiatedCount { get; private set; }

    /// <summary>
    /// Game time, in ticks, gathered towards the next physics step (less than one step's worth). Frames
    /// and steps do not line up, so a run that is to go on exactly as another did starts from the same share.
    /// </summary>
    public int PhysicsTicksPending
    {
        get => _physicsTicks;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, GameTime.TicksPerPhysicsStep);
            _physicsTicks = value;
        }
    }

    // ---- objects -------------------------------------------------------------------------

    public GameObject Create(string name, GameObject? parent = null, string tag = "Untagged")
    {
        var go = new GameObject(this, name, tag) { MadeAt = Time.Seconds };
        Place(go, parent);
        ObjectCount++;
        _tags.Add(go);
        return go;
    }

    /// <summary>
    /// Creates an object from a template at a position and rotation; its behaviours wake at once. A
    /// reused template hands out a destroyed object of its own instead, already awake, to start again.
    /// </summary>
    public GameObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f, GameObject? parent = null)
    {
        int firstNew = _roster.Behaviours.Count;
        InstantiatedCount++;
        if (_reuse.TryReuse(prefab, position, rotation, parent, out GameObject? reused))
        {
            Made(reused, Time.Seconds);
            return reused;
        }

        GameObject go = prefab.Build(this);
        go.Template = prefab;
        if (parent is not null)
        {
            go.SetParent(parent);
            _roots.Remove(go);
        }

        go.Position = position;
        go.Rotation = rotation;
        _starts.AwakeFrom(_roster.Behaviours, firstNew);
        return go;
    }

    /// <summary>An object handed out again, with its parts, counts as made now.</summary>
    private static void Made(GameObject go, double seconds)
    {
        go.MadeAt = seconds;
        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Made(children[i], seconds);
        }
    }

    public GameObject Instantiate(string prefabPath, Vector3 position, float rotation = 0f) =>
        Instantiate(Prefabs.Load(prefabPath), position, rotation);

    /// <summary>
    /// Makes objects of a reused template ahead of need and parks them, so the game does not make
    /// them in the middle of play. Call while the scene is built, before the first frame.
    /// </summary>
    public void Prewarm(Prefab prefab, int count) => _reuse.Prewarm(prefab, count);

    /// <summary>Wakes every behaviour registered so far that has not woken, in creation order.</summary>
    public void AwakeAll() => _starts.AwakeFrom(_roster.Behaviours, 0);

    public GameObject? Find(string name)
    {
        foreach (GameObject root in _roots)
        {
            GameObject? found = root.FindInTree(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Live objects with a tag, in creation order. The list is the scene's own: do not keep or change it.</summary>
    public IReadOnlyList<GameObject> FindGameObjectsWithTag(string tag) => _tags.Tagged(tag);

    public int CountWithTag(string tag) => FindGameObjectsWithTag(tag).Count;

    /// <summary>Marks an object for destruction; it goes at the end of the frame, with its children.</summary>
    public void Destroy(GameObject go) => _destruction.Mark(go);

    /// <summary>
    /// Between frames, takes out at once what is marked for destruction instead of at the end of the
    /// next frame, so that nothing marked takes part in that frame's physics.
    /// </summary>
    public void FlushDestroyed()
    {
        if (Time.InFrame)
        {
            throw new InvalidOperationException("objects marked during a frame go at its end");
        }

        DestroyMarked();
    }

    /// <summary>
    /// Runs <paramref name="call"/> between frames, just before the next frame that steps (not while
    /// the scene stands still), as input arriving then would: for what must not happen inside a frame.
    /// </summary>
    public void BeforeNextFrame(Action call) => _beforeNextFrame.Add(call);

    // ---- the frame ----------------------------------------------------------------------

    /// <summary>
    /// One frame of 1/60 s. In this order (after the calls asked for before it, <see cref="BeforeNextFrame"/>):
    ///  1. game time advances by one frame;
    ///  2. behaviours that became active since the last frame start;
    ///  3. as many 0.02 s physics steps as the accumulated time holds, each: FixedUpdate of every
    ///     behaviour, the world step, then OnTriggerEnter for every contact that began in it;
    ///  4. Update of every behaviour;
    ///  5. tweens and skeletal animations advance (their completion callbacks run here);
    ///  6. timed calls that are due;
    ///  7. routines resume;
    ///  8. LateUpdate of every behaviour;
    ///  9. objects marked for destruction go.
    /// Objects created during a frame are stepped from the next frame on.
    /// A paused application steps nothing. Input that arrives between frames belongs to the next one:
    /// delays and routines started from it count from that frame (see <see cref="GameTime.CurrentFrame"/>).
    /// </summary>
    public void RunFrame()
    {
        Clock.OnFrame();
        if (IsPaused || QuitRequested)
        {
            Input.EndFrame();
            return;
        }

        _beforeNextFrame.Run();
        Input.BeginFrame();
        Time.Ticks += GameTime.TicksPerFrame;
        Time.FrameCount++;
        Time.InFrame = true;
        _starts.StartShown();

        int count = _roster.Behaviours.Count;
        RunPhysicsSteps(count);

        Time.DeltaTime = GameTime.FrameSeconds;
        _roster.ForEachActive(count, static b => b.Update());
        Tweens.Advance(GameTime.FrameSeconds);
        _roster.AdvanceAnimations(GameTime.FrameSeconds);
        Timers.RunDue();
        Routines.ResumeAll();
        _roster.ForEachActive(count, static b => b.LateUpdate());
        _destruction.Run();
        Time.InFrame = false;
        Input.EndFrame();
    }

    /// <summary>
    /// The application goes to the background or comes back: the scene stands still meanwhile, and
    /// every behaviour hears of it through <see cref="Behaviour.OnApplicationPause"/>.
    /// </summary>
    public void Pause(bool paused)
    {
        if (_standstill.SetInBackground(paused))
        {
            TellPause(paused);
        }
    }

    // Apart from Pause, whose capture would otherwise cost an allocation on every call, paused or not.
    private void TellPause(bool paused) => _roster.ForEachLive(b => b.OnApplicationPause(paused));

    /// <summary>
    /// Stands the scene still without the application leaving the screen (an advertisement is up over
    /// the game): nothing is stepped and the sound is muted, but behaviours are not told of a pause,
    /// since the player has not left.
    /// </summary>
    public void Hold(bool held) => _standstill.SetHeld(held);

    /// <summary>
    /// Stands the scene still while another scene plays in its place (a replay watched over it): nothing
    /// is stepped and held input is let go, but the sound stays on, since the other scene plays through
    /// it, and behaviours are not told of a pause.
    /// </summary>
    public void SetAside(bool aside) => _standstill.SetAside(aside);

    /// <summary>Quits the application: quit handlers run once, then nothing more is stepped.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        _roster.ForEachLive(static b => b.OnApplicationQuit());
    }

    private void RunPhysicsSteps(int count)
    {
        _physicsTicks += GameTime.TicksPerFrame;
        while (_physicsTicks >= GameTime.TicksPerPhysicsStep)
        {
            _physicsTicks -= GameTime.TicksPerPhysicsStep;
            Time.DeltaTime = GameTime.PhysicsStepSeconds;
            _roster.ForEachActive(count, static b => b.FixedUpdate());
            Physics.Step(GameTime.PhysicsStepSeconds);
            Physics.DeliverContacts();
        }
    }

    /// <summary>
    /// Takes one object out of the game: it counts as destroyed, its behaviours' timed calls and
    /// routines stop and a control leaves the list. A parked one is kept whole for another life.
    /// </summary>
    internal void TakeOut(GameObject go, bool parked)
    {
        go.IsDestroyed = true;
        ObjectCount--;
        foreach (Component component in go.ComponentList)
        {
            if (component is Behaviour behaviour)
            {
                Timers.CancelAll(behaviour);
                Routines.StopAll(behaviour);
                if (parked)
                {
                    behaviour.Started = false;
                }
            }

            _roster.Leave(component);
            if (parked)
            {
                component.OnParked();
            }
            else
            {
                component.OnDestroyed();
            }
        }
    }

    /// <summary>A parked object back in the game: counted, tagged, its behaviours stepped again (started again once shown).</summary>
    internal void BringBack(GameObject go)
    {
        go.IsDestroyed = false;
        ObjectCount++;
        _tags.Add(go);
        foreach (Component component in go.ComponentList)
        {
            _roster.Join(component);
            component.OnReused();
        }
    }

    /// <summary>Drops destroyed objects from the scene's lists, once after a frame's destructions.</summary>
    internal void SweepDestroyed()
    {
        _roots.RemoveAll(static g => g.IsDestroyed);
        _roster.SweepDestroyed();
        _tags.SweepDestroyed();
    }

    /// <summary>Runs the destructions marked so far at once (objects made and parked before the first frame).</summary>
    internal void DestroyMarked() => _destruction.Run();

    /// <summary>Puts an object at the top of the scene, or under a parent.</summary>
    internal void Place(GameObject go, GameObject? parent)
    {
        if (parent is null)
        {
            _roots.Add(go);
        }
        else
        {
            parent.AttachChild(go);
        }
    }

    // ---- registration -------------------------------------------------------------------

    internal void Register(Component component)
    {
        _roster.Join(component);
        component.OnAttached();
    }

    internal void RegisterAnimation(SkeletonAnimation animation) => _roster.AddAnimation(animation);

    internal void UnregisterAnimation(SkeletonAnimation animation) => _roster.RemoveAnimation(animation);

    internal void NotifyActivated(GameObject go) => _starts.Activated(go);

    internal void RetagIndex(GameObject go, string oldTag) => _tags.Retag(go, oldTag);
}
