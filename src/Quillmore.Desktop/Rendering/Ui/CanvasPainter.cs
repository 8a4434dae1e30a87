using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Desktop.Rendering.Text;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>
/// Draws every active canvas object in hierarchy order (each before its children) from atlas
/// stills: images, labels, button feedback (greyed when not interactable, shrunk just after a press,
/// outlined while focused), then what goes over everything. The frame is planned first
/// (<see cref="CanvasPlan"/>), so the still part can be cached under a menu and the live part drawn over it.
/// </summary>
public sealed class CanvasPainter
{
    private float _textScale = 1f;
    private readonly CanvasPlan _plan = new();
    private readonly CanvasBrush _brush = new();
    private readonly CanvasShapes _shapes;
    private readonly RideFeedback _feedback;
    private readonly NewBestTag _newBest;

    public CanvasPainter()
    {
        _shapes = new CanvasShapes(_brush);
        _feedback = new RideFeedback(_brush);
        _newBest = new NewBestTag(_brush);
    }

    /// <summary>A hash of everything the still part of the canvas shows.</summary>
    public int StillSignature => _plan.StillSignature;

    /// <inheritdoc cref="CanvasPlan.FindOccluder"/>
    public GameObject? FindOccluder(GameScene scene) => _plan.FindOccluder(scene);

    /// <summary>Walks the canvas once for this frame, and tells the world whether a menu is up.</summary>
    public void Plan(RideCues cues, GameScene scene, Rectangle viewport)
    {
        _feedback.Calm = cues.CalmMotion;
        float k = CanvasSize.PixelsPerUnit((int)viewport.Width, (int)viewport.Height);
        _brush.Frame(k, (float)scene.Time.Seconds);
        _plan.Plan(scene, k);
        _textScale = scene.Canvas.TextScale;
        cues.MenuShown = _plan.MenuShown;
        _feedback.Danger = cues.Danger;
    }

    /// <summary>
    /// Draws the planned items, the still ones, the live ones or both, offset to the viewport's corner
    /// at (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    public void Draw(Pictures pictures, TextPainter text, QuadBatch batch, float x, float y, bool still, bool live)
    {
        _brush.Use(pictures, text, batch);
        Affine offset = Affine.Translation(x, y);
        for (int i = 0; i < _plan.Count; i++)
        {
            ref readonly CanvasOp op = ref _plan[i];
            if (op.Live ? !live : !still)
            {
                continue;
            }

            Affine m = offset.Then(op.Map);
            if (op.Image is not null)
            {
                DrawImage(op, m);
            }

            if (op.Label is not null)
            {
                DrawLabel(op, m);
            }

            if (op.Focus is { } shape)
            {
                DrawFocus(shape, m.Translate(op.Centre.X, op.Centre.Y), op.Size);
            }
        }
    }

    /// <summary>
    /// What goes over everything: the new-best tag and the hit flash at the screen's edge, which belongs to
    /// the ride and is not drawn over a panel (a ride paused as a hit lands would keep it there, frozen).
    /// </summary>
    public void DrawOverlays(Pictures pictures, QuadBatch batch, Rectangle viewport)
    {
        _brush.Use(pictures, null, batch);
        _newBest.Draw(_plan, Affine.Translation(viewport.X, viewport.Y));
        if (!_plan.MenuShown)
        {
            _feedback.EdgeFlash(viewport);
        }
    }

    private void DrawImage(in CanvasOp op, in Affine m)
    {
        UiImage image = op.Image!;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        Color tint = Palette.From(image.Color);
        if (op.Greyed)
        {
            tint = Palette.Grey(tint);
        }

        Affine local = m.Translate(op.Centre.X, op.Centre.Y);
        if (op.Heart is { } heart)
        {
            _feedback.Heart(heart, image, local, op.Size, tint);
        }
        else if (fill < 1f && image.Fill == FillMethod.Radial)
        {
            _shapes.Radial(image.Sprite, local, op.Size, fill, tint, op.Greyed);
        }
        else if (fill < 1f)
        {
            _shapes.LeftPart(image.Sprite, local, op.Size, fill, tint, op.Greyed);
        }
        else
        {
            _shapes.Picture(image.Sprite, local, op.Size.X, op.Size.Y, tint, op.Greyed);
        }
    }

    private void DrawLabel(in CanvasOp op, in Affine m)
    {
        Label label = op.Label!;
        (float x, float anchor) = Anchor(label, op.Centre, op.Size);
        Color ink = Palette.From(label.Color);
        if (op.Greyed)
        {
            ink = Palette.Grey(ink);
        }

        // The player's text size, as far as the label's box has room; the real width is the last word.
        float laidOut = label.FontSize * op.Scale;
        float fontSize = laidOut * label.Grow(laidOut, op.Size.X, op.Size.Y, _textScale);
        if (label.Wraps)
        {
            DrawLines(label, x, anchor, op, m, fontSize, ink);
            return;
        }

        if (fontSize > laidOut)
        {
            float measured = _brush.Text.Measure(label.Text, fontSize * m.Stretch, label.Bold).X / m.Stretch;
            if (measured > op.Size.X)
            {
                fontSize = MathF.Max(laidOut, fontSize * op.Size.X / measured);
            }
        }

        Color outline = Palette.Fade(Palette.Outline, ink.A / 255f);
        _brush.Text.Draw(_brush.Batch, m, label.Text, x, op.Centre.Y, fontSize, ink, label.Bold, label.Outline, outline, anchor);
        if (op.Countdown is { } countdown)
        {
            float width = _brush.Text.Measure(label.Text, fontSize * m.Stretch, label.Bold).X / m.Stretch;
            _feedback.CountdownIcon(countdown, m, x - width * anchor, op.Centre.Y, fontSize);
        }
    }

    /// <summary>A label whose words run onto more lines: each line placed as the label aligns, the lines centred on the box.</summary>
    private void DrawLines(Label label, float x, float anchor, in CanvasOp op, in Affine m, float fontSize, Color ink)
    {
        Color outline = Palette.Fade(Palette.Outline, ink.A / 255f);
        IReadOnlyList<string> lines = label.Lines(fontSize, op.Size.X);
        float step = fontSize * TextFit.LineSpacing;
        float top = op.Centre.Y - step * (lines.Count - 1) / 2f;
        for (int i = 0; i < lines.Count; i++)
        {
            _brush.Text.Draw(_brush.Batch, m, lines[i], x, top + i * step, fontSize, ink, label.Bold, label.Outline, outline, anchor);
        }
    }

    /// <summary>
    /// The focus outline, painted once for the control's size; it breathes by its brightness alone. A
    /// box's outline goes round the control without the band across its straight middle, where the
    /// picture is clear: nothing is blended over the control's own face.
    /// </summary>
    private void DrawFocus(ControlShape shape, in Affine local, Vector2 size)
    {
        float breath = FocusArt.Breath(_brush.Time);
        Color tint = Palette.Fade(Palette.White, 0.7f + 0.3f * breath);
        if (shape == ControlShape.Round)
        {
            // The ring stands clear of the round control, so the square inside the control is left out.
            if (_brush.Pictures.TryGet(PictureBook.FocusRing, 0, size.X, size.Y, _brush.Scale, false, out AtlasRegion ring))
            {
                float inside = MathF.Min(size.X, size.Y) / MathF.Sqrt(2f);
                _brush.Batch.DrawAround(ring, local, size.X, size.Y, inside, inside, tint);
            }

            return;
        }

        // Between the rounded ends the control's edges run straight, and the outline stands clear of them.
        if (_brush.Pictures.TryGet(PictureBook.FocusBox, 0, size.X, size.Y, _brush.Scale, false, out AtlasRegion r))
        {
            _brush.Batch.DrawAround(r, local, size.X, size.Y, size.X - 2f * FocusArt.CornerRadius(size.X, size.Y), size.Y, tint);
        }
    }

    private static (float X, float Anchor) Anchor(Label label, Vector2 centre, Vector2 size) => label.Align switch
    {
        TextAlign.Left => (centre.X - size.X / 2f, 0f),
        TextAlign.Right => (centre.X + size.X / 2f, 1f),
        _ => (centre.X, 0.5f),
    };
}
