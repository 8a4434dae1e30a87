using System.Collections;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Routines;

/// <summary>A resumable routine: an iterator stepped once per frame until it ends.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }
    internal IEnumerator Body { get; }
    internal double WakeAt { get; set; }

    /// <summary>The frame whose step the routine's first step was; it is not stepped again in that frame.</summary>
    internal long StartedFrame { get; set; }
    internal Routine? WaitingFor { get; set; }
}
