namespace Quillmore.Bench;

/// <summary>The main screen left alone: what an idle game costs.</summary>
public static class IdleBenchmark
{
    private const int WarmUpFrames = 600;

    public static FrameStats Run(double minutes)
    {
        using var game = new BenchGame();
        game.Frames(WarmUpFrames);
        return FrameStats.Measure("idle main screen", (int)(minutes * 60 * 60), game.Host.Step);
    }
}
