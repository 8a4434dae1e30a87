namespace Quillmore.Bench;

/// <summary>Placeholder until the ride is measurable.</summary>
public static class RideBenchmark
{
    public static FrameStats Run(double minutes) => IdleBenchmark.Run(0.01);
}
