/*
 * Lays out buttons by hand in a bare scene and drives the scene's Focus over them. Refresh settles
 * where the focus belongs for the present layout, while Advance steps it in reading order and Move
 * steps it in a direction. The class serves as the handler its own buttons need.
 */
using System.Numerics;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Tests.Engine;

/// <summary>The focus on a bare canvas, for layouts no screen of the game has yet.</summary>
public sealed class ControlFocusTests : IControlHandlers
{
    private readonly GameScene _scene = new(new SceneServices(new MemoryLog(), new SilentAudio(), new LocalClock(), new GameRandom(1)));

    [Fact]
    public void Without_a_main_control_the_focus_starts_on_the_first_in_reading_order()
    {
        // The buttons are made in the order right, below, left, so finding left first and right
        // second shows that position decides and not the order of making.
        Button("right", 600f, 110f, 100f);
        Button("below", 100f, 500f, 100f);
        Button("left", 100f, 100f, 60f);

        Assert.Equal("left", _scene.Focus.Refresh()?.GameObject.Name);
        _scene.Focus.Advance(1);
        Assert.Equal("right", _scene.Focus.Current?.GameObject.Name);
    }

    [Fact]
    public void An_overlay_takes_the_focus_to_its_own_main_control_and_gives_it_back_when_it_goes()
    {
        GameObject under = Button("under", 360f, 900f, 100f);
        under.GetRequired<UiButton>().IsMain = true;
        Button("beside", 600f, 900f, 100f);
        GameObject overlay = _scene.Create("overlay");
        overlay.Position = new Vector3(CanvasSize.Portrait.CentreX, CanvasSize.Portrait.CentreY, 0f);
        // The overlay spans the whole canvas and carries an image, so it covers both buttons made
        // before it.
        overlay.AddComponent(new UiRect(CanvasSize.Portrait.Width, CanvasSize.Portrait.Height));
        overlay.AddComponent(new UiImage("dim"));
        GameObject first = Button("first", 200f, 600f, 100f, overlay);
        GameObject main = Button("main", 500f, 600f, 100f, overlay);
        main.GetRequired<UiButton>().IsMain = true;

        Assert.Equal("main", _scene.Focus.Refresh()?.GameObject.Name);
        // The overlay's two buttons share one height, so nothing of its own lies below. The
        // covered buttons at 900 do, and the focus must not reach them.
        Assert.False(_scene.Focus.Move(new Vector2(0f, 1f)));
        Assert.True(_scene.Focus.Move(new Vector2(-1f, 0f)));
        Assert.Equal(first.GetRequired<UiButton>(), _scene.Focus.Current);

        // With the overlay inactive, Refresh falls back to the main button underneath.
        overlay.SetActive(false);
        Assert.Equal("under", _scene.Focus.Refresh()?.GameObject.Name);
    }

    /// <summary>
    /// The buttons require a handler, but these tests move the focus without pressing anything.
    /// </summary>
    public bool Run(string operation, int? argument) => true;

    private GameObject Button(string name, float x, float y, float size, GameObject? parent = null)
    {
        GameObject go = _scene.Create(name, parent);
        go.Position = new Vector3(x, y, 0f);
        go.AddComponent(new UiRect(size, size));
        go.AddComponent(new UiButton(this, name));
        return go;
    }
}
