using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Widgets;

/// <summary>Finds what a click on the canvas lands on: the topmost shown widget that catches the pointer.</summary>
public static class PointerHits
{
    /// <summary>The button hit at a canvas point, or null when nothing pressable is there.</summary>
    public static UiButton? ButtonAt(GameScene scene, Vector2 point)
    {
        GameObject? top = null;
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], point, ref top);
        }

        UiButton? button = top?.GetComponent<UiButton>();
        return button is { IsPressable: true } ? button : null;
    }

    /// <summary>
    /// The first shown, interactable button bound to an operation that a click at its centre would
    /// reach, in drawing order. One hidden under an overlay does not count: a player could not press it.
    /// </summary>
    public static UiButton? FindControl(GameScene scene, string operation, int? argument)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (UiButton button in scene.Buttons)
        {
            if (button.Operation == operation && (argument is null || button.Argument == argument) && CanReach(scene, button))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Whether a click at the button's centre would press it: shown, interactable and on top there.</summary>
    public static bool CanReach(GameScene scene, UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.IsPressable && button.GameObject.GetComponent<UiRect>() is { } rect && ButtonAt(scene, rect.Bounds.Centre) == button;
    }

    // Later siblings draw over earlier ones, so the last hit in drawing order is the top one. Only the
    // children of shown objects are visited, so a node's own flags tell whether it is shown. One pass
    // over the components with plain type tests: the focus asks this every frame.
    private static void Visit(GameObject node, Vector2 point, ref GameObject? top)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        UiRect? rect = null;
        bool catches = false;
        foreach (Component component in node.ComponentList)
        {
            if (component is UiRect r)
            {
                rect = r;
            }
            else if (component is UiButton || component is UiImage { BlocksPointer: true, Enabled: true })
            {
                catches = true;
            }
        }

        if (catches && rect is not null && rect.Contains(point))
        {
            top = node;
        }

        foreach (GameObject child in node.ChildList)
        {
            Visit(child, point, ref top);
        }
    }
}
