namespace Quillmore.Engine.Timing;

/// <summary>
/// The game's clock. Every frame is exactly <see cref="FrameSeconds"/> long and physics steps are
/// <see cref="PhysicsStepSeconds"/>; both are counted in whole ticks of 1/300 s so they never drift.
/// </summary>
public sealed class GameTime
{
    public const int TicksPerSecond = 300;
    public const int TicksPerFrame = 5;
    public const int TicksPerPhysicsStep = 6;
    public const float FrameSeconds = (float)TicksPerFrame / TicksPerSecond;
    public const float PhysicsStepSeconds = (float)TicksPerPhysicsStep / TicksPerSecond;
    public const int FramesPerSecond = TicksPerSecond / TicksPerFrame;

    /// <summary>Seconds of the current step: a frame's length in frame steps, a physics step's in physics steps.</summary>
    public float DeltaTime { get; internal set; } = FrameSeconds;

    public static float FixedDeltaTime => PhysicsStepSeconds;

    /// <summary>Game seconds since launch, advanced at the start of each stepped frame.</summary>
    public double Seconds => Ticks / (double)TicksPerSecond;

    public long Ticks { get; internal set; }

    /// <summary>Frames stepped so far (paused frames are not stepped).</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while a frame is being stepped; false between frames, where input arrives.</summary>
    public bool InFrame { get; internal set; }

    /// <summary>
    /// The frame that something happening now belongs to. Input between frames (a click, a script's
    /// press) belongs to the frame about to be stepped, so a delay set from it counts from that frame.
    /// </summary>
    public long CurrentFrame => InFrame ? FrameCount : FrameCount + 1;

    /// <summary>The ticks of <see cref="CurrentFrame"/>.</summary>
    public long CurrentTicks => InFrame ? Ticks : Ticks + TicksPerFrame;
}
