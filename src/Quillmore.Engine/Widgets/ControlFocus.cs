using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Widgets;

/// <summary>
/// The control the keyboard and a pad act on. Only a control a click could reach may hold the focus
/// (shown, interactable, not under an overlay), so an open popup keeps it to its own controls and no
/// screen needs code of its own. When the focused control can no longer be reached, the focus goes to
/// the main control of what can be reached now, or to the first in reading order when none is marked.
/// A control that takes no focus (there for the pointer alone) is passed over.
/// </summary>
public sealed class ControlFocus
{
    /// <summary>How much a step to the side counts against a step the pressed way when picking the nearest.</summary>
    private const float SidewaysWeight = 2f;

    private static readonly IComparer<UiButton> ByTop = Comparer<UiButton>.Create((a, b) => Centre(a).Y.CompareTo(Centre(b).Y));
    private static readonly IComparer<UiButton> ByLeft = Comparer<UiButton>.Create((a, b) => Centre(a).X.CompareTo(Centre(b).X));

    private readonly GameScene _scene;
    private readonly List<UiButton> _reachable = new();

    public ControlFocus(GameScene scene) => _scene = scene;

    /// <summary>The focused control as of the last <see cref="Refresh"/> or move; null when nothing can be reached.</summary>
    public UiButton? Current { get; private set; }

    /// <summary>Keeps the focus where it is while it can still be reached, else puts it on the main control now reachable.</summary>
    public UiButton? Refresh()
    {
        if (Current is not null && Current.TakesFocus && PointerHits.CanReach(_scene, Current))
        {
            return Current;
        }

        CollectInReadingOrder();
        Current = null;
        foreach (UiButton button in _reachable)
        {
            if (button.IsMain)
            {
                Current = button;
                break;
            }
        }

        Current ??= _reachable.Count > 0 ? _reachable[0] : null;
        return Current;
    }

    /// <summary>
    /// Moves to the nearest reachable control whose centre lies past the focused control's edge the given
    /// way (canvas units, y down), counting a step to the side double; false when nothing lies that way.
    /// A control in the row below is not "left" of a wide one above it.
    /// </summary>
    public bool Move(Vector2 direction)
    {
        if (Refresh() is not { } from || direction == Vector2.Zero)
        {
            return false;
        }

        Vector2 way = Vector2.Normalize(direction);
        (Vector2 origin, Vector2 size) = from.GameObject.GetRequired<UiRect>().Bounds;
        float edge = (MathF.Abs(way.X) * size.X + MathF.Abs(way.Y) * size.Y) / 2f;
        UiButton? best = null;
        float bestScore = float.MaxValue;
        foreach (UiButton button in CollectInReadingOrder())
        {
            Vector2 offset = Centre(button) - origin;
            float along = Vector2.Dot(offset, way);
            float aside = MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            float score = along + SidewaysWeight * aside;
            if (button != from && along > edge && score < bestScore)
            {
                best = button;
                bestScore = score;
            }
        }

        return Take(best);
    }

    /// <summary>A control pressed some other way (a click) takes the focus, so the keys carry on from there.</summary>
    public void Put(UiButton control) => Current = control;

    /// <summary>The next (+1) or previous (-1) reachable control in reading order, wrapping round.</summary>
    public bool Advance(int step)
    {
        if (Refresh() is not { } from)
        {
            return false;
        }

        CollectInReadingOrder();
        int at = _reachable.IndexOf(from);
        int count = _reachable.Count;
        return Take(_reachable[((at + Math.Sign(step)) % count + count) % count]);
    }

    private bool Take(UiButton? button)
    {
        if (button is null || button == Current)
        {
            return false;
        }

        Current = button;
        return true;
    }

    /// <summary>
    /// Top to bottom, then left to right within a row; controls whose centres lie within half a control's
    /// height of the row's first are one row, so a row of buttons of different sizes still reads across.
    /// </summary>
    private List<UiButton> CollectInReadingOrder()
    {
        _reachable.Clear();
        IReadOnlyList<UiButton> buttons = _scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].TakesFocus && PointerHits.CanReach(_scene, buttons[i]))
            {
                _reachable.Add(buttons[i]);
            }
        }

        _reachable.Sort(ByTop);
        int rowStart = 0;
        for (int i = 1; i <= _reachable.Count; i++)
        {
            if (i == _reachable.Count || !SameRow(_reachable[rowStart], _reachable[i]))
            {
                _reachable.Sort(rowStart, i - rowStart, ByLeft);
                rowStart = i;
            }
        }

        return _reachable;
    }

    private static bool SameRow(UiButton first, UiButton other)
    {
        (Vector2 a, Vector2 sizeA) = first.GameObject.GetRequired<UiRect>().Bounds;
        (Vector2 b, Vector2 sizeB) = other.GameObject.GetRequired<UiRect>().Bounds;
        return MathF.Abs(a.Y - b.Y) < MathF.Min(sizeA.Y, sizeB.Y) / 2f;
    }

    private static Vector2 Centre(UiButton button) => button.GameObject.GetRequired<UiRect>().Bounds.Centre;
}
