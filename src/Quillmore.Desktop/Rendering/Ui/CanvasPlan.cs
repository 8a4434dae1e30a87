using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.GameOver;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>
/// One walk of the canvas a frame: what to draw, in hierarchy order (each object before its
/// children), with its transform; which of it changes by itself from frame to frame (live) and which
/// only when the scene changes it (still), with a signature of the still part for the cached layer;
/// and the full-window picture, if any, that hides everything drawn before it.
/// </summary>
public sealed class CanvasPlan
{
    private const long PressFrames = 6;
    private const float PressedScale = 0.92f;
    private CanvasOp[] _ops = new CanvasOp[128];
    private Rectangle[] _liveBoxes = new Rectangle[32];
    private int _liveBoxCount;
    private float _textScale = 1f;
    private long _frame;
    private UiButton? _focused;
    private CanvasSize _canvas = CanvasSize.Landscape;
    private GameObject? _occluder;
    private bool _drawing;

    public int Count { get; private set; }

    public ref readonly CanvasOp this[int index] => ref _ops[index];

    /// <summary>A hash of everything the still part of the canvas shows.</summary>
    public int StillSignature { get; private set; }

    /// <summary>An enabled control is shown: a menu or a popup is up (the ride's own pause control is not one).</summary>
    public bool MenuShown { get; private set; }

    /// <summary>The result card's new-best badge is up this frame, at this spot.</summary>
    public bool ShowsNewBest { get; private set; }

    public Vector2 NewBestCentre { get; private set; }

    public Vector2 NewBestSize { get; private set; }

    public Affine NewBestMap { get; private set; }

    /// <summary>
    /// The last opaque flat picture covering the whole canvas (a title card's backdrop), if any:
    /// nothing drawn before it shows, so the world and the screens under it are skipped.
    /// </summary>
    public GameObject? FindOccluder(GameScene scene)
    {
        _occluder = null;
        _canvas = scene.Canvas.Size;
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Occluders(roots[i]);
        }

        return _occluder;
    }

    /// <summary>
    /// Plans the frame at <paramref name="scale"/> window pixels per canvas unit. A still item drawn
    /// after a live one that it overlaps is made live too, so drawing the still part first and the
    /// live part over it keeps the order.
    /// </summary>
    public void Plan(GameScene scene, float scale)
    {
        _frame = scene.Time.FrameCount;
        _textScale = scene.Canvas.TextScale;
        _focused = scene.Focus.Current;
        MenuShown = false;
        ShowsNewBest = false;
        Count = 0;
        _liveBoxCount = 0;
        _drawing = _occluder is null;
        var hash = new HashCode();
        var m = new Affine(scale, 0f, 0f, scale, 0f, 0f);
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], m, false, ref hash);
        }

        StillSignature = hash.ToHashCode();
    }

    private void Occluders(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        if (go.GetComponent<UiRect>() is { } rect && go.GetComponent<UiImage>() is { } image && image.Enabled
            && image.Color.A == 255 && image.FillAmount >= 1f && PictureBook.Find(image.Sprite) is { Layout: CanvasLayout.Flat })
        {
            (Vector2 centre, Vector2 size) = rect.Bounds;
            if (centre.X - size.X / 2f <= 0f && centre.X + size.X / 2f >= _canvas.Width && centre.Y - size.Y / 2f <= 0f && centre.Y + size.Y / 2f >= _canvas.Height)
            {
                _occluder = go;
            }
        }

        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Occluders(children[i]);
        }
    }

    private void Visit(GameObject go, Affine m, bool greyed, ref HashCode hash)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        _drawing |= go == _occluder;
        UiRect? rect = go.GetComponent<UiRect>();
        UiButton? focused = null;
        if (rect is not null && _drawing)
        {
            (Vector2 centre, Vector2 size) = rect.Bounds;
            UiButton? button = go.GetComponent<UiButton>();
            if (button is not null)
            {
                greyed |= !button.Interactable;
                MenuShown |= button.Interactable && button.TakesFocus;
                m = Press(button, centre, m);
                focused = button == _focused ? button : null;
            }

            UiImage? image = go.GetComponent<UiImage>();
            Label? label = go.GetComponent<Label>();
            bool drawsImage = image is not null && image.Enabled && image.Color.A != 0 && image.FillAmount > 0f;
            bool drawsLabel = label is not null && label.Text.Length != 0 && label.Color.A != 0;
            if (drawsImage || drawsLabel)
            {
                Add(go, drawsImage ? image : null, drawsLabel ? label : null, centre, size, go.LossyScale.Y, m, greyed, ref hash);
            }
            else if (go.GetComponent<NewBestBadge>() is { IsNewBest: true })
            {
                ShowsNewBest = true;
                NewBestCentre = centre;
                NewBestSize = size;
                NewBestMap = m;
            }
        }

        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], m, greyed, ref hash);
        }

        // Over the control's caption and icon, and inside its press, so the outline presses with it.
        if (focused is not null)
        {
            (Vector2 centre, Vector2 size) = rect!.Bounds;
            Append(new CanvasOp { Centre = centre, Size = size, Scale = 1f, Map = m, Live = true, Focus = focused.Shape });
        }
    }

    private void Add(GameObject go, UiImage? image, Label? label, Vector2 centre, Vector2 size, float scale, in Affine m, bool greyed, ref HashCode hash)
    {
        // Screen box of what it may cover, with room for shadows and glows.
        Vector2 a = m.Apply(centre.X - size.X * 0.75f, centre.Y - size.Y * 0.75f);
        Vector2 b = m.Apply(centre.X + size.X * 0.75f, centre.Y + size.Y * 0.75f);
        var box = new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        // A turning picture (the shop's decorations) turns about its own centre.
        float rotation = go.WorldRotation;
        Affine map = rotation == 0f ? m : m.Translate(centre.X, centre.Y).Rotate(-rotation).Translate(-centre.X, -centre.Y);
        HeartSlot? heart = image is not null ? go.GetComponent<HeartSlot>() : null;
        PowerUpCountdown? countdown = label is not null ? go.GetComponent<PowerUpCountdown>() : null;
        // A heart pops when a hit takes it; the countdown ticks and its icon pulses.
        bool live = heart is not null || countdown is not null || (image is not null && PictureBook.Find(image.Sprite) is { MovesByItself: true })
            || rotation != 0f || Overlaps(box);
        if (live)
        {
            if (_liveBoxCount == _liveBoxes.Length)
            {
                Array.Resize(ref _liveBoxes, _liveBoxes.Length * 2);
            }

            _liveBoxes[_liveBoxCount++] = box;
        }
        else
        {
            hash.Add(centre);
            hash.Add(size);
            hash.Add(m.M11);
            hash.Add(m.Tx);
            hash.Add(m.Ty);
            hash.Add(greyed);
            if (image is not null)
            {
                hash.Add(image.Sprite);
                hash.Add(image.Color.GetHashCode());
                hash.Add(image.FillAmount);
            }

            if (label is not null)
            {
                hash.Add(label.Text);
                hash.Add(label.Color.GetHashCode());
                hash.Add(label.FontSize * scale);
                hash.Add(_textScale);
            }
        }

        Append(new CanvasOp
        {
            Image = image, Label = label, Heart = heart, Countdown = countdown, Centre = centre, Size = size, Scale = scale, Map = map,
            Greyed = greyed, Live = live,
        });
    }

    private void Append(in CanvasOp op)
    {
        if (Count == _ops.Length)
        {
            Array.Resize(ref _ops, _ops.Length * 2);
        }

        _ops[Count++] = op;
    }

    private bool Overlaps(Rectangle box)
    {
        for (int i = 0; i < _liveBoxCount; i++)
        {
            Rectangle l = _liveBoxes[i];
            if (box.X < l.X + l.Width && l.X < box.X + box.Width && box.Y < l.Y + l.Height && l.Y < box.Y + box.Height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A control just pressed shrinks for a few frames.</summary>
    private Affine Press(UiButton button, Vector2 centre, in Affine m)
    {
        if (button.PressedAtFrame == long.MinValue)
        {
            return m;
        }

        long since = _frame - button.PressedAtFrame;
        if (since < 0 || since >= PressFrames)
        {
            return m;
        }

        return m.Translate(centre.X, centre.Y).Scale(PressedScale, PressedScale).Translate(-centre.X, -centre.Y);
    }
}
