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

    /// <summary>Calls the method of this behaviour named <paramref name="methodName"/> after a delay of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        Scene.Timers.Schedule(this, methodName, RequiredCall(methodName), delaySeconds);

    /// <summary>Cancels every pending timed call of this behaviour with that method name.</summary>
    public void CancelInvoke(string methodName) => Scene.Timers.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Scene.Timers.IsPending(this, methodName);

    public Routine StartCoroutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    protected void Log(string line) => Scene.Log.Write(line);

    /// <summary>This behaviour's parameterless method by name, as a call on any behaviour of its type.</summary>
    internal Action<Behaviour>? ParameterlessCall(string methodName) => MethodTable.ParameterlessCall(GetType(), methodName);

    private Action<Behaviour> RequiredCall(string methodName) =>
        ParameterlessCall(methodName)
        ?? throw new InvalidOperationException($"{GetType().Name} has no method {methodName} to call later");
}
