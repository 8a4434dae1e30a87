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
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _awaitingStart = new();
    private readonly List<SkeletonAnimation> _animations = new();
    private readonly List<UiButton> _buttons = new();
    private readonly List<GameObject> _toDestroy = new();
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private int _physicsTicks;
    private bool _inBackground;
    private bool _held;

    public GameScene(SceneServices services)
    {
        Log = services.Log;
        Audio = services.Audio;
        Clock = services.Clock;
        Random = services.Random;
        Routines = new RoutineRunner(Time);
        Timers = new TimedCalls(Time);
        Focus = new ControlFocus(this);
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

    /// <summary>Nothing is stepped: the application is in the background, or the scene is held (under an advertisement).</summary>
    public bool IsPaused => _inBackground || _held;
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Roots => _roots;
    public IReadOnlyList<UiButton> Buttons => _buttons;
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
        var go = new GameObject(this, name, tag);
        if (parent is null)
        {
            _roots.Add(go);
        }
        else
        {
            parent.AttachChild(go);
        }

        ObjectCount++;
        IndexTag(go);
        return go;
    }

    /// <summary>
    /// Creates an object from a template at a position and rotation; its behaviours wake at once. A
    /// reused template hands out a destroyed object of its own instead, already awake, to start again.
    /// </summary>
    public GameObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f, GameObject? parent = null)
    {
        int firstNew = _behaviours.Count;
        InstantiatedCount++;
        if (prefab.Parked.TryPop(out GameObject? parked))
        {
            return Reuse(parked, position, rotation, parent);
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
        AwakeFrom(firstNew);
        return go;
    }

    public GameObject Instantiate(string prefabPath, Vector3 position, float rotation = 0f) =>
        Instantiate(Prefabs.Load(prefabPath), position, rotation);

    /// <summary>
    /// Makes objects of a reused template ahead of need and parks them, so the game does not make
    /// them in the middle of play. Call while the scene is built, before the first frame.
    /// </summary>
    public void Prewarm(Prefab prefab, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Destroy(Instantiate(prefab, Vector3.Zero));
        }

        DestroyMarked();
    }

    /// <summary>Wakes every behaviour registered so far that has not woken, in creation order.</summary>
    public void AwakeAll() => AwakeFrom(0);

    public GameObject? Find(string name)
    {
        foreach (GameObject root in _roots)
        {
            GameObject? found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Live objects with a tag, in creation order. The list is the scene's own: do not keep or change it.</summary>
    public IReadOnlyList<GameObject> FindGameObjectsWithTag(string tag) =>
        _byTag.TryGetValue(tag, out List<GameObject>? list) ? list : Array.Empty<GameObject>();

    public int CountWithTag(string tag) => FindGameObjectsWithTag(tag).Count;

    /// <summary>Marks an object for destruction; it goes at the end of the frame, with its children.</summary>
    public void Destroy(GameObject go)
    {
        if (!go.IsGoing)
        {
            go.IsMarked = true;
            _toDestroy.Add(go);
        }
    }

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

    // ---- the frame ----------------------------------------------------------------------

    /// <summary>
    /// One frame of 1/60 s. In this order:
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

        Input.BeginFrame();
        Time.Ticks += GameTime.TicksPerFrame;
        Time.FrameCount++;
        Time.InFrame = true;
        StartAwaiting();

        int count = _behaviours.Count;
        RunPhysicsSteps(count);

        Time.DeltaTime = GameTime.FrameSeconds;
        ForEachActive(count, static b => b.Update());
        Tweens.Advance(GameTime.FrameSeconds);
        AdvanceAnimations();
        Timers.RunDue();
        Routines.ResumeAll();
        ForEachActive(count, static b => b.LateUpdate());
        DestroyMarked();
        Time.InFrame = false;
        Input.EndFrame();
    }

    /// <summary>
    /// The application goes to the background or comes back: the scene stands still meanwhile, and
    /// every behaviour hears of it through <see cref="Behaviour.OnApplicationPause"/>.
    /// </summary>
    public void Pause(bool paused)
    {
        if (paused == _inBackground)
        {
            return;
        }

        bool was = IsPaused;
        _inBackground = paused;
        StandStill(was);
        TellPause(paused);
    }

    // Apart from Pause, whose capture would otherwise cost an allocation on every call, paused or not.
    private void TellPause(bool paused) => ForEachLive(b => b.OnApplicationPause(paused));

    /// <summary>
    /// Stands the scene still without the application leaving the screen (an advertisement is up over
    /// the game): nothing is stepped and the sound is muted, but behaviours are not told of a pause,
    /// since the player has not left.
    /// </summary>
    public void Hold(bool held)
    {
        if (held == _held)
        {
            return;
        }

        bool was = IsPaused;
        _held = held;
        StandStill(was);
    }

    private void StandStill(bool wasPaused)
    {
        if (IsPaused == wasPaused)
        {
            return;
        }

        Audio.SetMuted(IsPaused);
        if (IsPaused)
        {
            Input.ReleaseAll();
        }
    }

    /// <summary>Quits the application: quit handlers run once, then nothing more is stepped.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        ForEachLive(static b => b.OnApplicationQuit());
    }

    private void RunPhysicsSteps(int count)
    {
        _physicsTicks += GameTime.TicksPerFrame;
        while (_physicsTicks >= GameTime.TicksPerPhysicsStep)
        {
            _physicsTicks -= GameTime.TicksPerPhysicsStep;
            Time.DeltaTime = GameTime.PhysicsStepSeconds;
            ForEachActive(count, static b => b.FixedUpdate());
            Physics.Step(GameTime.PhysicsStepSeconds);
            Physics.DeliverContacts();
        }
    }

    private void ForEachActive(int count, Action<Behaviour> step)
    {
        for (int i = 0; i < count && i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            if (b.Started && b.GameObject.ActiveInHierarchy)
            {
                step(b);
            }
        }
    }

    private void ForEachLive(Action<Behaviour> step)
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            if (!_behaviours[i].GameObject.IsDestroyed)
            {
                step(_behaviours[i]);
            }
        }
    }

    private void StartAwaiting()
    {
        if (_awaitingStart.Count == 0)
        {
            return;
        }

        // Starting one behaviour may activate others; those start in this same pass.
        for (int i = 0; i < _awaitingStart.Count; i++)
        {
            Behaviour b = _awaitingStart[i];
            if (!b.Started && !b.GameObject.IsDestroyed && b.GameObject.ActiveInHierarchy)
            {
                b.Started = true;
                b.Start();
            }
        }

        _awaitingStart.RemoveAll(static b => b.Started || b.GameObject.IsDestroyed);
    }

    private void AdvanceAnimations()
    {
        int count = _animations.Count;
        for (int i = 0; i < count && i < _animations.Count; i++)
        {
            SkeletonAnimation animation = _animations[i];
            if (!animation.GameObject.IsDestroyed && animation.GameObject.ActiveInHierarchy)
            {
                animation.Advance(GameTime.FrameSeconds);
            }
        }
    }

    private void DestroyMarked()
    {
        if (_toDestroy.Count == 0)
        {
            return;
        }

        // Destroying can mark more (a behaviour's OnDestroyed may destroy), so drain by index. The
        // lists an object leaves are swept once at the end rather than searched for each object.
        for (int i = 0; i < _toDestroy.Count; i++)
        {
            GameObject go = _toDestroy[i];
            if (go.IsDestroyed)
            {
                continue;
            }

            go.DetachFromParent();
            if (go.Template is { Reused: true } template)
            {
                Park(go);
                template.Parked.Push(go);
            }
            else
            {
                Tear(go);
            }
        }

        _toDestroy.Clear();
        _roots.RemoveAll(static g => g.IsDestroyed);
        _behaviours.RemoveAll(static b => b.GameObject.IsDestroyed);
        foreach (List<GameObject> tagged in _byTag.Values)
        {
            tagged.RemoveAll(static g => g.IsDestroyed);
        }
    }

    private void Tear(GameObject go)
    {
        foreach (GameObject child in go.ChildList)
        {
            Tear(child);
        }

        go.IsDestroyed = true;
        ObjectCount--;
        foreach (Component component in go.ComponentList)
        {
            if (component is Behaviour behaviour)
            {
                Timers.CancelAll(behaviour);
                Routines.StopAll(behaviour);
            }
            else if (component is UiButton button)
            {
                _buttons.Remove(button);
            }

            component.OnDestroyed();
        }
    }

    /// <summary>Takes a destroyed object of a reused template out of the game, as tearing it down would, but keeps it whole.</summary>
    private void Park(GameObject go)
    {
        foreach (GameObject child in go.ChildList)
        {
            Park(child);
        }

        go.IsDestroyed = true;
        ObjectCount--;
        foreach (Component component in go.ComponentList)
        {
            if (component is Behaviour behaviour)
            {
                Timers.CancelAll(behaviour);
                Routines.StopAll(behaviour);
                behaviour.Started = false;
            }
            else if (component is UiButton button)
            {
                _buttons.Remove(button);
            }

            component.OnParked();
        }
    }

    /// <summary>A parked object's next life: back in the scene where it is asked for, started again next frame as a new one would be.</summary>
    private GameObject Reuse(GameObject go, Vector3 position, float rotation, GameObject? parent)
    {
        go.Incarnation++;
        go.IsMarked = false;
        go.SetActiveQuietly(false);
        if (parent is null)
        {
            _roots.Add(go);
        }
        else
        {
            parent.AttachChild(go);
        }

        go.Position = position;
        go.Rotation = rotation;
        Revive(go);
        go.SetActive(true);
        return go;
    }

    private void Revive(GameObject go)
    {
        go.IsDestroyed = false;
        ObjectCount++;
        IndexTag(go);
        foreach (Component component in go.ComponentList)
        {
            if (component is Behaviour behaviour)
            {
                // Started again once it is shown (below), as a new object's behaviours are.
                _behaviours.Add(behaviour);
            }
            else if (component is UiButton button)
            {
                _buttons.Add(button);
            }

            component.OnReused();
        }

        foreach (GameObject child in go.ChildList)
        {
            child.IsMarked = false;
            Revive(child);
        }
    }

    // ---- registration -------------------------------------------------------------------

    internal void Register(Component component)
    {
        if (component is Behaviour behaviour)
        {
            _behaviours.Add(behaviour);
        }
        else if (component is UiButton button)
        {
            _buttons.Add(button);
        }

        component.OnAttached();
    }

    internal void RegisterAnimation(SkeletonAnimation animation) => _animations.Add(animation);

    internal void UnregisterAnimation(SkeletonAnimation animation) => _animations.Remove(animation);

    internal void NotifyActivated(GameObject go)
    {
        foreach (Component component in go.ComponentList)
        {
            if (component is Behaviour { Started: false } behaviour && !_awaitingStart.Contains(behaviour))
            {
                _awaitingStart.Add(behaviour);
            }
        }

        foreach (GameObject child in go.ChildList)
        {
            NotifyActivated(child);
        }
    }

    internal void RetagIndex(GameObject go, string oldTag)
    {
        if (_byTag.TryGetValue(oldTag, out List<GameObject>? list))
        {
            list.Remove(go);
        }

        IndexTag(go);
    }

    private void AwakeFrom(int first)
    {
        for (int i = first; i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            if (!b.Awoken)
            {
                b.Awoken = true;
                b.Awake();
                _awaitingStart.Add(b);
            }
        }
    }

    private void IndexTag(GameObject go)
    {
        if (!_byTag.TryGetValue(go.Tag, out List<GameObject>? list))
        {
            list = new List<GameObject>();
            _byTag.Add(go.Tag, list);
        }

        list.Add(go);
    }

    private void UnindexTag(GameObject go)
    {
        if (_byTag.TryGetValue(go.Tag, out List<GameObject>? list))
        {
            list.Remove(go);
        }
    }

    private static GameObject? FindIn(GameObject node, string name)
    {
        if (node.Name == name && !node.IsDestroyed)
        {
            return node;
        }

        foreach (GameObject child in node.ChildList)
        {
            GameObject? found = FindIn(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
