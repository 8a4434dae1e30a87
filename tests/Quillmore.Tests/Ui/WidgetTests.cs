/*
 * Drives three UI components frame by frame on a scene that has no real screen or sound, and
 * checks the text, sprite and active flags they leave behind. Each test builds its objects, calls
 * AwakeAll once they are assembled, then advances time only through Run, so expectations are
 * written as frame counts. The arithmetic takes 60 frames as one second.
 */
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Ui;

namespace Quillmore.Tests.Ui;

/// <summary>The counter, the frame animation and the continue ring, each on a bare scene.</summary>
public sealed class WidgetTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so objects created in one case never
    /// reach another.
    /// </summary>
    private readonly GameScene _scene = new(new SceneServices(new MemoryLog(), new SilentAudio(), new LocalClock(), new GameRandom(1)));

    /// <summary>
    /// Rising, falling and equal ranges. The equal range expects IsCounting to remain true even
    /// after 300 + 60 frames, whereas the other two must have stopped.
    /// </summary>
    [Theory]
    [InlineData(120, 170, 1.5, 1.45, "00168", "00170", false)]
    [InlineData(170, 120, 1.5, 0.0, "00120", "00120", false)]
    [InlineData(50, 50, 1.0, 5.0, "00050", "00050", true)]
    public void Counter_counts_to_its_end_and_stops(int from, int to, float seconds, double checkAt, string near, string end, bool stillCounting)
    {
        Label label = Widget<Label>(new Label());
        var counter = label.GameObject.AddComponent(new NumberCounter(label));
        _scene.AwakeAll();
        Run(1);

        counter.StartCounter(from, to, seconds);
        Assert.Equal(Formats.D5(from), label.Text);
        Run((int)(checkAt * 60));
        // Ordinal comparison matches numeric order here because the texts are zero-padded to equal
        // width. Only a rising count is checked near its end; the other rows pass through from >=
        // to.
        Assert.True(string.CompareOrdinal(label.Text, near) >= 0 || from >= to);
        Run(60);
        Assert.Equal(end, label.Text);
        Assert.Equal(stillCounting, counter.IsCounting);
    }

    [Fact]
    public void Frame_animation_changes_every_sixth_frame_and_can_remove_itself()
    {
        UiImage image = Widget(new UiImage("a0"));
        image.GameObject.AddComponent(new ImageAnimation(image, ["a1", "a2", "a3", "a4"], loop: false, destroyOnEnd: true));
        _scene.AwakeAll();

        Run(6);
        Assert.Equal("a1", image.Sprite);
        Run(5);
        Assert.Equal("a1", image.Sprite);
        // Frame 12 in total: a2 appears here, so with six frames per sprite a4 is due by frame 24.
        Run(1);
        Assert.Equal("a2", image.Sprite);
        Run(12);
        Assert.Equal("a4", image.Sprite);
        Assert.True(image.GameObject.IsDestroyed);
    }

    [Fact]
    public void Continue_ring_counts_three_seconds_fills_and_hides_with_its_control()
    {
        GameObject offer = _scene.Create("Offer");
        GameObject ring = _scene.Create("Ring", offer);
        UiImage ringImage = ring.AddComponent(new UiImage("ring"));
        Label seconds = _scene.Create("Seconds", offer).AddComponent(new Label());
        GameObject button = _scene.Create("Button");
        var progress = offer.AddComponent(new ContinueCountdown(seconds, button, ringImage));
        _scene.AwakeAll();
        Run(1);

        var seen = new List<string>();
        progress.Show();
        // The cap of 400 ends the loop if the offer never hides itself, letting the assertions
        // fail instead of hanging.
        while (offer.ActiveSelf && seen.Count < 400)
        {
            Run(1);
            seen.Add(seconds.Text);
        }

        Assert.Equal(["3", "2", "1"], seen.Distinct().Where(s => s != "0"));
        Assert.False(button.ActiveSelf);
        Assert.Equal(1f, ring.GetRequired<UiImage>().FillAmount, 2);
        // Three seconds at 60 frames is 180, with up to three frames of slack.
        Assert.InRange(seen.Count, 180, 183);

        progress.Show();
        Run(30);
        progress.UseContinue();
        Assert.False(offer.ActiveSelf);
        progress.Show();
        Run(1);
        Assert.Equal("3", seconds.Text);
    }

    private T Widget<T>(T component) where T : Component
    {
        GameObject go = _scene.Create(typeof(T).Name);
        go.AddComponent(new UiRect(100, 100));
        return go.AddComponent(component);
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _scene.RunFrame();
        }
    }
}
