namespace Quillmore.Engine.Routines;

/// <summary>Yielded by a routine to sleep for a span of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
