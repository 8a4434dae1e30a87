using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// A popup over a dimmed screen: its group (hidden, reported under its name), the veil, and a frame
/// whose parts stand where they were built in a tall canvas and at their wide spots
/// (<see cref="Wide"/>) in a wide one. Each layout puts the frame's tall or wide design rectangle as
/// large as the canvas holds, up to a little over its design size.
/// </summary>
public sealed class PopupFrame
{
    private const float Margin = 20f;
    private const float MaxScale = 1.15f;
    private readonly UiBox _tall;
    private readonly UiBox _wide;

    private PopupFrame(GameObject root, Block frame, UiBox tall, UiBox wide)
    {
        Root = root;
        Frame = frame;
        _tall = tall;
        _wide = wide;
    }

    /// <summary>The popup's group, shown and hidden as one.</summary>
    public GameObject Root { get; }

    /// <summary>The frame its parts are built in, in the tall design's coordinates.</summary>
    public Block Frame { get; }

    /// <summary>Where the parts that move stand in a wide canvas.</summary>
    public Arrangement Wide { get; } = new();

    /// <summary>A popup named <paramref name="name"/> under the canvas; <paramref name="wide"/> is its frame's design rectangle in a wide canvas, when it differs.</summary>
    public static PopupFrame Build(UiBuilder ui, GameObject canvas, string name, UiBox tall, UiBox? wide = null)
    {
        ArgumentNullException.ThrowIfNull(ui);
        GameObject root = ui.Reported.Add(ui.Group(canvas, name, active: false));
        ui.Dim(root, "Dim");
        var popup = new PopupFrame(root, ui.Block(root, "Frame", tall), tall, wide ?? tall);
        ui.Layouts.Add(popup.Lay);
        return popup;
    }

    /// <summary>The card the parts stand on: <paramref name="tall"/> in a tall canvas, <paramref name="wide"/> (when given) in a wide one.</summary>
    public GameObject Card(UiBuilder ui, UiBox tall, UiBox? wide = null)
    {
        ArgumentNullException.ThrowIfNull(ui);
        GameObject card = ui.Image(Frame.Root, "Card", tall.CentreX, tall.CentreY, tall.Width, tall.Height, Sprites.Panel);
        return wide is { } w ? Wide.Wide(card, w.CentreX, w.CentreY, w.Width, w.Height) : card;
    }

    /// <summary>The red close control on the card's corner, at <paramref name="tallAt"/> in a tall canvas and <paramref name="wideAt"/> in a wide one.</summary>
    public GameObject CloseButton(UiBuilder ui, string operation, float side, Vector2 tallAt, Vector2 wideAt)
    {
        ArgumentNullException.ThrowIfNull(ui);
        return Wide.Wide(ui.Button(Frame.Root, "CloseButton", tallAt.X, tallAt.Y, side, side, Sprites.ButtonRed, operation, icon: Sprites.IconClose),
            wideAt.X, wideAt.Y);
    }

    private void Lay(CanvasSize size)
    {
        Wide.Apply(size.IsLandscape);
        Frame.Design = size.IsLandscape ? _wide : _tall;
        Frame.PlaceIn(Place.Whole(size).Inset(Margin), MaxScale);
    }
}
