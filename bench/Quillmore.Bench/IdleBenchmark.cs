using Quillmore.Game.Flow;

namespace Quillmore.Bench;

/// <summary>The game left alone: on the main screen, then with the shop open (its decorations turning).</summary>
public static class IdleBenchmark
{
    private const int WarmUpFrames = 600;

    public static FrameStats Run(double minutes)
    {
        using var game = new BenchGame();
        game.Frames(WarmUpFrames);
        return FrameStats.Measure("idle main screen", (int)(minutes * 60 * 60), game.Host.Step);
    }

    public static FrameStats RunShop(double minutes)
    {
        using var game = new BenchGame();
        game.Frames(WarmUpFrames);
        game.Press(Operations.ShopOpen);

        // Past the moment the shop picks the equipped items and its advert slots have loaded.
        game.Frames(WarmUpFrames);
        return FrameStats.Measure("idle open shop", (int)(minutes * 60 * 60), game.Host.Step);
    }
}
