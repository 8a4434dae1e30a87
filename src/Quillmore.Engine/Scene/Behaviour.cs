using System.Collections;
using Quillmore.Engine.Routines;
using Quillmore.Engine.Timing;

namespace Quillmore.Engine.Scene;

/// <summary>
/// Game code attached to a scene object. Its life, in the order it happens:
/// Awake when created; Start before its first frame step while active; then each frame
/// FixedUpdate (per physics step), OnTriggerEnter (per contact begun), Update, timed calls,
/// routines, LateUpdate; OnApplicationPause and OnApplicationQuit when the application does so.
/// Nothing is stepped while the owner is inactive.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    internal bool Awoken { get; set; }

    /// <summary>Frame time, physics step length, the clock of the game: handed in by the scene.</summary>
    protected GameTime Time => Scene.Time;

    public virtual void Awake()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void FixedUpdate()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void OnTriggerEnter(GameObject other)
    {
    }

    public virtual void OnApplicationPause(bool paused)
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Calls <paramref name="call"/> after a delay of game time, unless the returned handle cancels it
    /// first or this behaviour's object is destroyed. A call that repeats should keep its delegate in a
    /// field, so that asking again allocates nothing.
    /// </summary>
    public TimedCall Schedule(float delaySeconds, Action call) => Scene.Timers.Schedule(this, delaySeconds, call);

    public Routine StartCoroutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    protected void Log(string line) => Scene.Log.Write(line);
}
