using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>Moves and resizes single canvas objects, for layouts that place them one by one.</summary>
public static class Place
{
    /// <summary>Puts the object's centre at <paramref name="x"/>, <paramref name="y"/> of its parent.</summary>
    public static void At(GameObject go, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.LocalPosition = new Vector3(x, y, 0f);
    }

    /// <summary>Puts the object's centre at <paramref name="x"/>, <paramref name="y"/> and gives it a new size.</summary>
    public static void At(GameObject go, float x, float y, float width, float height)
    {
        At(go, x, y);
        go.GetRequired<UiRect>().Size = new Vector2(width, height);
    }

    /// <summary>The canvas as a box.</summary>
    public static UiBox Whole(CanvasSize canvas) => new(0f, 0f, canvas.Width, canvas.Height);
}
