namespace Quillmore.Engine.Animation;

/// <summary>An animation playing on a track: its name, loop flag, time, and the callback for its end.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(string animation, bool loop, float duration)
    {
        Animation = animation;
        Loop = loop;
        Duration = duration;
    }

    public string Animation { get; }
    public bool Loop { get; }
    public float Duration { get; }
    public float Time { get; internal set; }

    /// <summary>Raised each time the animation reaches its end (every loop for a looping one).</summary>
    public event Action<TrackEntry>? Complete;

    internal void Restart()
    {
        Time = 0f;
        Complete = null;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);
}
