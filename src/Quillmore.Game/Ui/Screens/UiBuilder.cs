using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// Lays out canvas objects. Positions are the centres of the rectangles, relative to the parent
/// (a screen sits at the canvas origin, so its children use plain canvas coordinates). Controls are
/// made by operation name and pressed through the game's control table.
/// </summary>
public sealed class UiBuilder
{
    private readonly GameScene _scene;

    public UiBuilder(GameScene scene, ControlTable controls, ReportedWidgets reported)
    {
        _scene = scene;
        Controls = controls;
        Reported = reported;
    }

    public GameScene Scene => _scene;

    /// <summary>Every screen's layout; a screen adds the method that places its parts for a canvas size.</summary>
    public ScreenLayouts Layouts { get; } = new();

    public ControlTable Controls { get; }

    /// <summary>Every key hint the screens made; the game keeps them showing the current bindings.</summary>
    public List<InputHint> Hints { get; } = new();

    /// <summary>What the state line lists; screens add the objects and labels it names.</summary>
    public ReportedWidgets Reported { get; }

    public GameObject Group(GameObject? parent, string name, float x = 0f, float y = 0f, bool active = true)
    {
        GameObject go = _scene.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0f);
        go.SetActive(active);
        return go;
    }

    public GameObject Image(GameObject parent, string name, float x, float y, float width, float height, string sprite, Rgba? colour = null)
    {
        GameObject go = Group(parent, name, x, y);
        go.AddComponent(new UiRect(width, height));
        go.AddComponent(new UiImage(sprite) { Color = colour ?? Rgba.White });
        return go;
    }

    /// <summary>A picture that lets clicks through (icons, decorations).</summary>
    public GameObject Decoration(GameObject parent, string name, float x, float y, float width, float height, string sprite, Rgba? colour = null)
    {
        GameObject go = Image(parent, name, x, y, width, height, sprite, colour);
        go.GetRequired<UiImage>().BlocksPointer = false;
        return go;
    }

    public Label Text(GameObject parent, string name, float x, float y, float width, float height, string text, float size,
        Rgba? colour = null, TextAlign align = TextAlign.Center, bool outline = false)
    {
        GameObject go = Group(parent, name, x, y);
        go.AddComponent(new UiRect(width, height));
        return go.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = colour ?? Palette.Text,
            Align = align,
            Outline = outline,
        });
    }

    /// <param name="main">The screen's main control, where the focus starts when the screen or popup comes up.</param>
    public GameObject Button(GameObject parent, string name, float x, float y, float width, float height, string sprite,
        string operation, string? caption = null, string? icon = null, int? argument = null, float captionSize = 44f, bool main = false)
    {
        GameObject go = Image(parent, name, x, y, width, height, sprite);
        go.AddComponent(new UiButton(Controls, operation, argument) { IsMain = main });
        float side = Math.Min(width, height) * 0.62f;
        if (icon is not null && caption is not null)
        {
            // Icon and caption are centred together, as one line read from the icon on.
            float gap = side * 0.2f;
            float captionWidth = Math.Min(EstimatedWidth(caption, captionSize), width - side - gap);
            float left = -(side + gap + captionWidth) / 2f;
            Decoration(go, name + "_Icon", left + side / 2f, -4f, side, side, icon);
            Text(go, name + "_Text", left + side + gap + captionWidth / 2f, -4f, captionWidth + captionSize, height, caption, captionSize, outline: true);
        }
        else if (icon is not null)
        {
            Decoration(go, name + "_Icon", 0f, -4f, side, side, icon);
        }
        else if (caption is not null)
        {
            Text(go, name + "_Text", 0f, -4f, width, height, caption, captionSize, outline: true);
        }

        return go;
    }

    /// <summary>
    /// A line naming the key or pad button of <paramref name="action"/> between two words ("press", P,
    /// "to ride on"), centred at <paramref name="x"/>, <paramref name="y"/>.
    /// </summary>
    public GameObject Hint(GameObject parent, string name, float x, float y, string lead, Controls.GameAction action, string tail, float size,
        Rgba colour)
    {
        GameObject group = Group(parent, name, x, y);
        // The words lean on the key: their boxes are measured on the wide side, so centred words would stand apart from it.
        Label first = Text(group, name + "_Lead", 0f, 0f, 10f, size * 1.4f, lead, size, colour, TextAlign.Right);
        // The key's name stands on its cap, as the pad's glyphs stand for its buttons: light on the cap's dark face.
        UiImage cap = Decoration(group, name + "_Cap", 0f, 0f, size, size, Sprites.KeyCap).GetRequired<UiImage>();
        Label key = Text(group, name + "_Key", 0f, 0f, 10f, size * 1.4f, string.Empty, size * InputHint.KeyShare, Palette.Text);
        UiImage glyph = Decoration(group, name + "_Glyph", 0f, 0f, size, size, Sprites.PadGlyph(Engine.Input.PadButton.A)).GetRequired<UiImage>();
        Label last = Text(group, name + "_Tail", 0f, 0f, 10f, size * 1.4f, tail, size, colour, TextAlign.Left);
        Hints.Add(new InputHint(action, first, cap, key, glyph, last));
        return group;
    }

    /// <summary>A round control with an icon (the main screen's menu, the panel's arrows).</summary>
    public GameObject RoundButton(GameObject parent, string name, float x, float y, float side, string operation, string icon)
    {
        GameObject go = Button(parent, name, x, y, side, side, Sprites.ButtonRound, operation, icon: icon);
        go.GetRequired<UiButton>().Shape = ControlShape.Round;
        return go;
    }

    // The window's bold capitals run about 0.66 of their size apiece; close enough to centre a short caption.
    private static float EstimatedWidth(string caption, float size) => caption.Length * size * 0.66f;

    /// <summary>A darkened full-canvas backdrop that keeps clicks off the screen below a popup.</summary>
    public GameObject Dim(GameObject parent, string name) => Backdrop(parent, name, Sprites.Dim, Palette.DimBehindPopup);

    /// <summary>A picture over the whole canvas, kept that size whenever the canvas changes.</summary>
    public GameObject Backdrop(GameObject parent, string name, string sprite, Rgba? colour = null)
    {
        CanvasSize size = Layouts.Current;
        GameObject go = Image(parent, name, size.CentreX, size.CentreY, size.Width, size.Height, sprite, colour);
        Layouts.AddBackdrop(go);
        return go;
    }

    /// <summary>
    /// A group of parts placed in its own design coordinates (<paramref name="design"/>), moved and
    /// scaled as one by the screen's layout.
    /// </summary>
    public Block Block(GameObject parent, string name, UiBox design, bool active = true) =>
        new(Group(parent, name, active: active), design);
}
