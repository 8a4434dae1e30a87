using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// A part of a screen that moves and scales as one: its children are placed in the block's own
/// design coordinates, and a layout puts the block's design rectangle wherever the canvas has room,
/// at the scale that fits.
/// </summary>
public sealed class Block
{
    public Block(GameObject root, UiBox design)
    {
        Root = root;
        Design = design;
    }

    public GameObject Root { get; }

    /// <summary>The rectangle the children stand in, in the block's own units (a layout that moves them sets it anew).</summary>
    public UiBox Design { get; set; }

    /// <summary>Where the block now stands on the canvas, and its scale.</summary>
    public UiBox Placed { get; private set; }

    public float Scale { get; private set; } = 1f;

    /// <summary>Puts the design rectangle's centre at <paramref name="centreX"/>, <paramref name="centreY"/>, at <paramref name="scale"/>.</summary>
    public void Place(float centreX, float centreY, float scale = 1f)
    {
        Scale = scale;
        Root.LocalScale = new Vector3(scale, scale, 1f);
        Root.LocalPosition = new Vector3(centreX - Design.CentreX * scale, centreY - Design.CentreY * scale, 0f);
        Placed = UiBox.Around(centreX, centreY, Design.Width * scale, Design.Height * scale);
    }

    /// <summary>Centres the block in <paramref name="box"/>, as large as fits there and at most <paramref name="maxScale"/>.</summary>
    public void PlaceIn(UiBox box, float maxScale = 1f) => Place(box.CentreX, box.CentreY, Math.Min(maxScale, box.FitScale(Design)));
}
