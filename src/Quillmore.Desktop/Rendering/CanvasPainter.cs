/*
 * Walks the scene's object tree and paints its user interface in canvas units, scaled so that the
 * canvas height fills the given height. Draw stores the scale, frame number and focused button in
 * fields, which the rest of the walk reads, so they hold only for the current call. Visit paints
 * an object, then its children, then its focus outline, and hands a disabled button's grey down to
 * everything beneath it. Images branch by how far and in which way they are filled; labels are
 * drawn directly.
 */
using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering;

/// <summary>
/// Draws every active canvas object in hierarchy order (each before its children): images, labels,
/// button feedback (greyed when not interactable, shrunk just after a press, outlined while focused)
/// and canvas skeletons.
/// </summary>
public sealed class CanvasPainter
{
    /// <summary>
    /// A press at frame 100 shows on frames 100 to 105 and is gone at 106.
    /// </summary>
    private const long PressFrames = 6;
    private const float PressedScale = 0.92f;
    private static readonly Color UnfilledShade = new(0, 0, 0, 120);
    private float _pixelsPerUnit = 1f;
    private long _frame;
    private UiButton? _focused;

    public void Draw(Pen pen, GameScene scene, float width, float height)
    {
        _pixelsPerUnit = height / Canvas.Height;
        _frame = scene.Time.FrameCount;
        _focused = scene.Focus.Current;
        Rlgl.PushMatrix();
        Rlgl.Scalef(_pixelsPerUnit, _pixelsPerUnit, 1f);
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(pen, roots[i], false);
        }

        Rlgl.PopMatrix();
        pen.ResetTint();
    }

    private void Visit(Pen pen, GameObject go, bool greyed)
    {
        // Returning here skips the children too, so an inactive object hides its whole branch.
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        UiRect? rect = go.GetComponent<UiRect>();
        // Remembers whether PushPress left a matrix on the stack, which must be popped once at the
        // end of this visit. The children are drawn before that, so a button's caption shrinks
        // with it.
        bool pushed = false;
        bool focused = false;
        if (rect is not null)
        {
            (Vector2 centre, Vector2 size) = rect.Bounds;
            UiButton? button = go.GetComponent<UiButton>();
            if (button is not null)
            {
                // The flag is passed by value: it reaches the children of a disabled button but
                // not its siblings, and an enabled button inside a disabled one stays grey.
                greyed |= !button.Interactable;
                pushed = PushPress(button, centre);
                focused = button == _focused;
            }

            pen.Greyed = greyed;
            DrawImage(pen, go.GetComponent<UiImage>(), centre, size, go.WorldRotation);
            DrawLabel(pen, go.GetComponent<Label>(), centre, size, go.LossyScale.Y);
        }

        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(pen, children[i], greyed);
        }

        // Over the control's caption and icon, and inside its press, so the outline presses with it.
        if (focused)
        {
            (Vector2 centre, Vector2 size) = rect!.Bounds;
            // The outline keeps its colour even when the button or the last child drawn was grey.
            pen.Greyed = false;
            FocusArt.Draw(pen, go.GetComponent<UiImage>()?.Sprite, centre, size, (float)Raylib.GetTime());
        }

        if (pushed)
        {
            Rlgl.PopMatrix();
        }
    }

    private bool PushPress(UiButton button, Vector2 centre)
    {
        // The minimum value marks a button with no press to show. It is handled first because
        // subtracting it would overflow.
        if (button.PressedAtFrame == long.MinValue)
        {
            return false;
        }

        long since = _frame - button.PressedAtFrame;
        // A negative difference means the press carries a later frame number than the scene's, and
        // counts as no press.
        if (since < 0 || since >= PressFrames)
        {
            return false;
        }

        Rlgl.PushMatrix();
        // Moving to the centre, scaling and moving back shrinks the button in place: a point 100
        // to the right of the centre lands 92 to the right.
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        Rlgl.Scalef(PressedScale, PressedScale, 1f);
        Rlgl.Translatef(-centre.X, -centre.Y, 0f);
        return true;
    }

    /// <param name="rotation">Degrees counter-clockwise, as objects turn (the shop's decorations spin).</param>
    private void DrawImage(Pen pen, UiImage? image, Vector2 centre, Vector2 size, float rotation)
    {
        if (image is null || !image.Enabled || image.Color.A == 0)
        {
            return;
        }

        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        pen.PushTint(Palette.From(image.Color));
        // Negated because y points down on screen, where a positive angle turns clockwise.
        Pen.Push(centre.X, centre.Y, -rotation);
        if (fill >= 1f)
        {
            SpritePainter.Draw(pen, image.Sprite, size.X, size.Y);
        }
        else if (image.Fill == FillMethod.Radial)
        {
            DrawRadial(pen, image.Sprite, size, fill);
        }
        else
        {
            DrawCropped(pen, image.Sprite, centre, size, fill);
        }

        Pen.Pop();
        pen.PopTint();
    }

    private static void DrawRadial(Pen pen, string sprite, Vector2 size, float fill)
    {
        if (SpritePainter.DrawsOwnFill(sprite))
        {
            SpritePainter.DrawRing(pen, size.X, size.Y, fill);
            return;
        }

        // Other pictures show the unfilled part as a shaded sweep, like a cooldown.
        SpritePainter.Draw(pen, sprite, size.X, size.Y);
        // The shade starts where the filled part ends, clockwise from the top. At a fill of 0.25
        // it covers 0 to 270 degrees, leaving the upper right quarter clear.
        pen.Sector(0f, 0f, MathF.Max(size.X, size.Y) / 2f, -90f + fill * 360f, 270f, UnfilledShade);
    }

    private void DrawCropped(Pen pen, string sprite, Vector2 centre, Vector2 size, float fill)
    {
        float k = _pixelsPerUnit;
        // Scissoring works in screen pixels and ignores the matrix, so the scale is applied by
        // hand. With centre 200, size 100, fill 0.4 and scale 1.5, the strip starts at pixel 225
        // and is 60 wide.
        int left = (int)MathF.Floor((centre.X - size.X / 2f) * k);
        int top = (int)MathF.Floor((centre.Y - size.Y / 2f) * k);
        int width = (int)MathF.Ceiling(size.X * fill * k);
        // The extra row makes up for the top being rounded down, which could otherwise cut off the
        // bottom edge.
        int height = (int)MathF.Ceiling(size.Y * k) + 1;
        Raylib.BeginScissorMode(left, top, Math.Max(1, width), height);
        // Drawn at full size, so a partly filled bar is cut off at the right and not squeezed.
        SpritePainter.Draw(pen, sprite, size.X, size.Y);
        Raylib.EndScissorMode();
    }

    private static void DrawLabel(Pen pen, Label? label, Vector2 centre, Vector2 size, float scale)
    {
        if (label is null || label.Text.Length == 0 || label.Color.A == 0)
        {
            return;
        }

        (float x, float anchor) = label.Align switch
        {
            TextAlign.Left => (centre.X - size.X / 2f, 0f),
            TextAlign.Right => (centre.X + size.X / 2f, 1f),
            _ => (centre.X, 0.5f),
        };
        // The anchor says which point of the text sits at x, 0 for its left end and 1 for its
        // right, so it must change together with x.
        pen.Text(label.Text, x, centre.Y, label.FontSize * scale, Palette.From(label.Color), label.Bold, label.Outline, anchor);
    }
}
