/*
 * Checks the two things that keep a windowed run equal to a headless one. `FramePacer` must turn
 * uneven real time into whole frames, and one script played at several window sizes must end in
 * the same printed state.
 */
using Quillmore.Desktop;
using Quillmore.Engine.Timing;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Host;

/// <summary>A window steps the game as a headless run does: whole frames, whatever its size or speed.</summary>
public sealed class FramePacingTests
{
    [Theory]
    [InlineData(new[] { 1 / 60f }, new[] { 1 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 0.05f }, new[] { 3 })]
    [InlineData(new[] { 2f, 1 / 60f }, new[] { 5, 1 })]
    public void Real_time_becomes_whole_frames_and_a_stall_is_dropped(float[] realSeconds, int[] frames)
    {
        // One pacer serves the whole row because it carries leftover time between calls: 0.01 s is
        // too short for a frame, the second 0.01 s makes 0.02 and yields one, and the remaining
        // 0.0033 plus 0.01 yields none.
        var pacer = new FramePacer(GameTime.FrameSeconds, 5);
        Assert.Equal(frames, realSeconds.Select(pacer.FramesDue));
    }

    [Fact]
    public void The_same_script_gives_the_same_ride_in_any_window_size()
    {
        string[] script = ["2.5 press gameStart", "+1 touch down 0.2 0.7", "+1.5 touch up", "+1 touch down 0.9 0.5", "+0.7 touch up", "+2 state"];
        string Run(int width, int height)
        {
            using var game = new TestGame(script: script);
            game.Host.SetWindowSize(width, height);
            game.Host.RunToEnd();
            return game.Output.Single(line => line.StartsWith("state ", StringComparison.Ordinal));
        }

        string portrait = Run(720, 1280);
        Assert.Equal(portrait, Run(708, 1260));
        Assert.Equal(portrait, Run(1920, 1080));
    }
}
