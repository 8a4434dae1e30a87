using System.Collections;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;

namespace Quillmore.Engine.Routines;

/// <summary>
/// Steps routines once a frame, after the timed calls and before the late frame steps.
/// A routine yields null for the next frame, a <see cref="WaitForSeconds"/> or another routine to wait for.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _running = new();
    private readonly GameTime _time;

    public RoutineRunner(GameTime time) => _time = time;

    public int Count => _running.Count;

    /// <summary>Starts a routine; its first step runs at once, as the caller expects.</summary>
    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { StartedFrame = _time.CurrentFrame };
        Advance(routine);
        if (!routine.IsDone)
        {
            _running.Add(routine);
        }

        return routine;
    }

    public static void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (Routine routine in _running)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.IsDone = true;
            }
        }
    }

    internal void ResumeAll()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = _running[i];
            if (!routine.IsDone && routine.StartedFrame != _time.FrameCount && IsReady(routine))
            {
                Advance(routine);
            }
        }

        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine routine)
    {
        if (routine.WaitingFor is { IsDone: false })
        {
            return false;
        }

        return _time.Seconds >= routine.WakeAt - 1e-9;
    }

    private void Advance(Routine routine)
    {
        routine.WaitingFor = null;
        if (routine.Owner.GameObject.IsDestroyed || !routine.Body.MoveNext())
        {
            routine.IsDone = true;
            return;
        }

        switch (routine.Body.Current)
        {
            case WaitForSeconds wait:
                routine.WakeAt = _time.CurrentTicks / (double)GameTime.TicksPerSecond + wait.Seconds;
                break;
            case Routine other:
                routine.WaitingFor = other;
                break;
        }
    }
}
