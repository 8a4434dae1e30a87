using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Desktop.Rendering.Text;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Rider;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>
/// Draws every active canvas object in hierarchy order (each before its children): images, labels,
/// button feedback (greyed when not interactable, shrunk just after a press, outlined while focused), from atlas stills.
/// Pictures that move are put together from stills each frame. It also pops a heart as it is lost.
/// </summary>
public sealed class CanvasPainter
{
    private const long PressFrames = 6;
    private const float PressedScale = 0.92f;
    private const float PopSeconds = 0.45f;
    private const float FlashSeconds = 0.5f;
    private static readonly Color UnfilledShade = new(0, 0, 0, 120);
    private static readonly Color HitRed = new(255, 40, 50, 255);
    private readonly Dictionary<UiImage, HeartState> _hearts = new();
    private Pictures _pictures = null!;
    private TextPainter _text = null!;
    private QuadBatch _batch = null!;
    private RideCues _cues = null!;
    private float _k = 1f;
    private float _time;
    private long _frame;
    private UiButton? _focused;
    private bool _menuShown;
    private GameObject? _occluder;
    private LabelSpot[] _labels = new LabelSpot[64];
    private int _labelCount;
    private float _bestSince = float.NaN;
    private bool _drawing;
    private DrawOp[] _ops = new DrawOp[128];
    private int _opCount;
    private Rectangle[] _liveBoxes = new Rectangle[32];
    private int _liveBoxCount;

    /// <summary>
    /// The last opaque picture covering the whole canvas (a title card's backdrop), if any: nothing
    /// drawn before it shows, so the world and the screens under it are skipped.
    /// </summary>
    public GameObject? FindOccluder(GameScene scene)
    {
        _occluder = null;
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Occluders(roots[i]);
        }

        return _occluder;
    }

    private void Occluders(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        if (go.GetComponent<UiRect>() is { } rect && go.GetComponent<UiImage>() is { } image && image.Enabled
            && image.Color.A == 255 && image.FillAmount >= 1f && PictureBook.IsFlat(image.Sprite))
        {
            (Vector2 centre, Vector2 size) = rect.Bounds;
            if (centre.X - size.X / 2f <= 0f && centre.X + size.X / 2f >= Canvas.Width && centre.Y - size.Y / 2f <= 0f && centre.Y + size.Y / 2f >= Canvas.Height)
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

    /// <summary>
    /// Walks the canvas once for this frame: what to draw, in order, with its transform; which of it
    /// changes by itself from frame to frame (live) and which only when the scene changes it (still),
    /// and a signature of the still part. A still item drawn after a live one that it overlaps is made
    /// live too, so drawing the still part first and the live part over it keeps the order.
    /// </summary>
    public void Plan(RideCues cues, GameScene scene, Rectangle viewport)
    {
        _cues = cues;
        _k = viewport.Height / Canvas.Height;
        _time = (float)scene.Time.Seconds;
        _frame = scene.Time.FrameCount;
        _focused = scene.Focus.Current;
        _menuShown = false;
        _labelCount = 0;
        _opCount = 0;
        _liveBoxCount = 0;
        _drawing = _occluder is null;
        var hash = new HashCode();
        var m = new Affine(_k, 0f, 0f, _k, 0f, 0f);
        IReadOnlyList<GameObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], m, false, ref hash);
        }

        cues.MenuShown = _menuShown;
        StillSignature = hash.ToHashCode();
    }

    /// <summary>A hash of everything the still part of the canvas shows.</summary>
    public int StillSignature { get; private set; }

    /// <summary>
    /// Draws the planned items, the still ones, the live ones or both, offset to the viewport's corner
    /// at (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    public void Draw(Pictures pictures, TextPainter text, QuadBatch batch, float x, float y, bool still, bool live)
    {
        _pictures = pictures;
        _text = text;
        _batch = batch;
        Affine offset = Affine.Translation(x, y);
        for (int i = 0; i < _opCount; i++)
        {
            ref DrawOp op = ref _ops[i];
            if (op.Live ? !live : !still)
            {
                continue;
            }

            Affine m = offset.Then(op.Map);
            if (op.Image is not null)
            {
                DrawImage(op.Image, op.Centre, op.Size, m, op.Greyed);
            }

            if (op.Label is not null)
            {
                DrawLabel(op.Object, op.Label, op.Centre, op.Size, op.Scale, m, op.Greyed);
            }

            if (op.Focus != FocusShape.None)
            {
                DrawFocus(op.Focus, m.Translate(op.Centre.X, op.Centre.Y), op.Size);
            }
        }
    }

    /// <summary>What goes over everything: the new-best tag and the hit flash at the screen's edge.</summary>
    public void DrawOverlays(Pictures pictures, QuadBatch batch, Rectangle viewport)
    {
        _pictures = pictures;
        _batch = batch;
        NewBest(Affine.Translation(viewport.X, viewport.Y));
        EdgeFlash(viewport);
    }

    private void Visit(GameObject go, Affine m, bool greyed, ref HashCode hash)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        _drawing |= go == _occluder;
        UiRect? rect = go.GetComponent<UiRect>();
        bool focused = false;
        if (rect is not null && _drawing)
        {
            (Vector2 centre, Vector2 size) = rect.Bounds;
            UiButton? button = go.GetComponent<UiButton>();
            if (button is not null)
            {
                greyed |= !button.Interactable;
                _menuShown |= button.Interactable;
                m = Press(button, centre, m);
                focused = button == _focused;
            }

            UiImage? image = go.GetComponent<UiImage>();
            Label? label = go.GetComponent<Label>();
            bool drawsImage = image is not null && image.Enabled && image.Color.A != 0 && image.FillAmount > 0f;
            bool drawsLabel = label is not null && label.Text.Length != 0 && label.Color.A != 0;
            if (drawsImage || drawsLabel)
            {
                Add(go, drawsImage ? image : null, drawsLabel ? label : null, centre, size, go.LossyScale.Y, m, greyed, ref hash);
            }
        }

        IReadOnlyList<GameObject> children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], m, greyed, ref hash);
        }

        // Over the control's caption and icon, and inside its press, so the outline presses with it.
        if (focused)
        {
            (Vector2 centre, Vector2 size) = rect!.Bounds;
            AddFocus(go, centre, size, m);
        }
    }

    private void AddFocus(GameObject go, Vector2 centre, Vector2 size, in Affine m)
    {
        if (_opCount == _ops.Length)
        {
            Array.Resize(ref _ops, _ops.Length * 2);
        }

        bool round = go.GetComponent<UiImage>()?.Sprite == Sprites.ButtonRound;
        _ops[_opCount++] = new DrawOp { Object = go, Centre = centre, Size = size, Scale = 1f, Map = m, Live = true, Focus = round ? FocusShape.Round : FocusShape.Box };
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
        bool live = (image is not null && MovesByItself(image.Sprite)) || (label is not null && go.GetComponent<PowerUpCountdown>() is not null) || rotation != 0f || Overlaps(box);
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
            }
        }

        if (_opCount == _ops.Length)
        {
            Array.Resize(ref _ops, _ops.Length * 2);
        }

        _ops[_opCount++] = new DrawOp
        {
            Object = go, Image = image, Label = label, Centre = centre, Size = size, Scale = scale, Map = map, Greyed = greyed, Live = live,
        };
        if (label is not null)
        {
            if (_labelCount == _labels.Length)
            {
                Array.Resize(ref _labels, _labels.Length * 2);
            }

            (float x, _) = Anchor(label, centre, size);
            _labels[_labelCount++] = new LabelSpot { Text = label.Text, X = x, Y = centre.Y, RightAligned = label.Align == TextAlign.Right, Map = m };
        }
    }

    /// <summary>Pictures whose look changes with time alone (and hearts, which pop when lost).</summary>
    private static bool MovesByItself(string sprite) => sprite is Sprites.Logo or Sprites.TitleBike or Sprites.GuideLeft or Sprites.GuideRight
        or Sprites.HeartOn or Sprites.HeartOff || PictureBook.Find(sprite) is { Frames: > 1 };

    /// <summary>The focus outline, painted once for the control's size; it breathes by its brightness alone.</summary>
    private void DrawFocus(FocusShape shape, in Affine local, Vector2 size)
    {
        float breath = FocusArt.Breath(_time);
        string name = shape == FocusShape.Round ? PictureBook.FocusRing : PictureBook.FocusBox;
        Still(name, 0, local, size.X, size.Y, Palette.Fade(Palette.White, 0.7f + 0.3f * breath));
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

    private static (float X, float Anchor) Anchor(Label label, Vector2 centre, Vector2 size) => label.Align switch
    {
        TextAlign.Left => (centre.X - size.X / 2f, 0f),
        TextAlign.Right => (centre.X + size.X / 2f, 1f),
        _ => (centre.X, 0.5f),
    };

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

    private void DrawImage(UiImage image, Vector2 centre, Vector2 size, in Affine m, bool greyed)
    {
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        Color tint = Palette.From(image.Color);
        if (greyed)
        {
            tint = Palette.Grey(tint);
        }

        Affine local = m.Translate(centre.X, centre.Y);
        string name = image.Sprite;
        if (name is Sprites.HeartOn or Sprites.HeartOff)
        {
            Heart(image, local, size, tint);
            return;
        }

        if (fill < 1f && image.Fill == FillMethod.Radial)
        {
            Radial(name, local, size, fill, tint, greyed);
        }
        else if (fill < 1f)
        {
            if (_pictures.TryGet(name, 0, size.X, size.Y, _k, greyed, out AtlasRegion r))
            {
                _batch.DrawLeftPart(r, local, size.X, size.Y, fill, tint);
            }
        }
        else
        {
            Picture(name, local, size.X, size.Y, tint, greyed);
        }
    }

    /// <summary>Any canvas picture at full fill, by name.</summary>
    private void Picture(string name, in Affine local, float w, float h, Color tint, bool greyed)
    {
        switch (name)
        {
            case Sprites.Dim:
                _pictures.Flat(local, w, h, tint);
                return;
            case Sprites.Panel or Sprites.PanelDark:
                Sliced(name, local, w, h, tint, greyed);
                return;
            case Sprites.ButtonGreen or Sprites.ButtonOrange or Sprites.ButtonBlue or Sprites.ButtonRed or Sprites.ButtonGray:
                Capped(name, local, w, h, tint, greyed);
                return;
            case Sprites.GuideLeft:
                Guide(local, w, h, -1f, tint);
                return;
            case Sprites.GuideRight:
                Guide(local, w, h, 1f, tint);
                return;
            case Sprites.Ring:
                Ring(local, w, h, 1f, tint);
                return;
            case Sprites.Logo:
                Logo(local, w, h, tint, greyed);
                return;
            case Sprites.TitleBike:
                TitleBike(local, w, h, tint, greyed);
                return;
        }

        Still(name, 0, local, w, h, tint, greyed);
    }

    private void Still(string name, int frame, in Affine local, float w, float h, Color tint, bool greyed = false)
    {
        if (_pictures.TryGet(name, frame, w, h, _k, greyed, out AtlasRegion r))
        {
            _batch.Draw(r, local, w, h, tint);
        }
    }

    private void Radial(string name, in Affine local, Vector2 size, float fill, Color tint, bool greyed)
    {
        if (name == Sprites.Ring)
        {
            Ring(local, size.X, size.Y, fill, tint);
            return;
        }

        // Other pictures show the unfilled part as a shaded sweep, like a cooldown.
        Picture(name, local, size.X, size.Y, tint, greyed);
        float side = MathF.Max(size.X, size.Y);
        if (_pictures.TryGet(PictureBook.Disc, 0, side, side, _k, false, out AtlasRegion disc))
        {
            _batch.DrawSweep(disc, local, side, side, -90f + fill * 360f, 270f, UnfilledShade);
        }
    }

    /// <summary>The countdown ring: the full ring's still shown through a sweep, with round ends.</summary>
    private void Ring(in Affine local, float w, float h, float fill, Color tint)
    {
        float sweep = fill * 360f;
        if (sweep <= 0f || !_pictures.TryGet(Sprites.Ring, 0, w, h, _k, false, out AtlasRegion ring))
        {
            return;
        }

        _batch.DrawSweep(ring, local, w, h, -90f, -90f + sweep, tint);
        if (fill >= 1f)
        {
            return;
        }

        float outer = MathF.Min(w, h) / 2f;
        float inner = outer * 0.8f;
        float mid = (inner + outer) / 2f;
        float cap = outer - inner;
        (float sin, float cos) = MathF.SinCos((-90f + sweep) * MathF.PI / 180f);
        Still(PictureBook.RingCap, 0, local.Translate(0f, -mid), cap, cap, tint);
        Still(PictureBook.RingCap, 0, local.Translate(cos * mid, sin * mid), cap, cap, tint);
    }

    /// <summary>Two chevrons sliding outwards, from one still.</summary>
    private void Guide(in Affine local, float w, float h, float dir, Color tint)
    {
        float u = GaugeArt.GuideUnit(w, h);
        float phase = _time * 1.6f % 1f;
        for (int i = 0; i < 2; i++)
        {
            float offset = (i * 0.55f - 0.25f + phase * 0.18f) * u * dir;
            float alpha = i == 0 ? 0.5f : 0.85f;
            Affine at = local.Translate(offset - 0.05f * u * dir, 0f).Scale(dir, 1f);
            Still(PictureBook.Chevron, 0, at, u * 1.2f, u * 1.8f, Palette.Fade(tint, alpha));
        }
    }

    private void Logo(in Affine local, float w, float h, Color tint, bool greyed)
    {
        // The rays as flat triangles: a turning square picture of them would cover three times the pixels.
        float reach = LogoArt.RayReach(w, h);
        Color ray = Palette.Multiply(tint, LogoArt.RayColour);
        if (greyed)
        {
            ray = Palette.Grey(ray);
        }

        AtlasRegion white = _pictures.White;
        float u = (white.U0 + white.U1) * 0.5f;
        float v = (white.V0 + white.V1) * 0.5f;
        Vector2 centre = local.Apply(0f, 0f);
        float spin = _time * 8f * MathF.PI / 180f;
        const int Rays = 14;
        const float Half = MathF.PI / Rays * 0.45f;
        for (int i = 0; i < Rays; i++)
        {
            float a = spin + i * MathF.Tau / Rays;
            Vector2 tipA = local.Apply(MathF.Cos(a - Half) * reach, MathF.Sin(a - Half) * reach * 0.75f);
            Vector2 tipB = local.Apply(MathF.Cos(a + Half) * reach, MathF.Sin(a + Half) * reach * 0.75f);
            _batch.Quad(centre, tipA, tipB, tipB, u, v, u, v, ray);
        }

        Still(PictureBook.LogoBadge, 0, local, w, h, tint, greyed);
    }

    /// <summary>The title bike: wheels turning under the body, which bobs; speed lines streaming behind.</summary>
    private void TitleBike(in Affine local, float w, float h, Color tint, bool greyed)
    {
        float s = MathF.Min(w / TitleBikeArt.AspectWidth, h);
        Still(PictureBook.Disc, 0, local.Translate(0f, 0.43f * s).Scale(1f, 0.05f / 0.78f), 1.56f * s, 1.56f * s, Palette.Multiply(tint, new Color(0, 0, 0, 70)));
        for (int i = 0; i < 5; i++)
        {
            float y = (-0.32f + i * 0.15f) * s;
            float slide = (_time * 2.2f + i * 0.37f) % 1f;
            float x = (-0.62f - slide * 0.25f) * s;
            float length = (0.18f + (i % 2) * 0.1f) * s;
            float thick = 0.028f * s;
            Still(PictureBook.SpeedLine, 0, local.Translate(x - length / 2f, y), length + thick, thick, Palette.Multiply(tint, Palette.Fade(Palette.White, 0.8f * (1f - slide))));
        }

        float wheel = TitleBikeArt.WheelBoxPerRadius * TitleBikeArt.WheelRadius * s;
        float spin = _time * 14f * 180f / MathF.PI;
        Still(PictureBook.TitleWheel, 0, local.Translate(TitleBikeArt.RearWheelX * s, TitleBikeArt.WheelY * s).Rotate(spin), wheel, wheel, tint, greyed);
        Still(PictureBook.TitleWheel, 0, local.Translate(TitleBikeArt.FrontWheelX * s, TitleBikeArt.WheelY * s).Rotate(spin), wheel, wheel, tint, greyed);
        float bob = MathF.Sin(_time * 9f) * 0.008f * s;
        Still(PictureBook.TitleBody, 0, local.Translate(0f, bob - TitleBikeArt.BodyBoxRise * s), TitleBikeArt.BodyBoxWidth * s, TitleBikeArt.BodyBoxHeight * s, tint, greyed);
    }

    /// <summary>A panel from a painted model: corners as painted, edges and middle stretched.</summary>
    private void Sliced(string name, in Affine local, float w, float h, Color tint, bool greyed)
    {
        const float Model = PictureBook.PanelModelSize;
        if (!_pictures.TryGet(name, 0, Model, Model, _k, greyed, out AtlasRegion r))
        {
            return;
        }

        float bleed = Model * (r.SpreadX - 1f) / 2f;
        float corner = MathF.Min(56f, MathF.Min(w, h) / 2f);
        Span<float> xs = [-w / 2f - bleed, -w / 2f + corner, w / 2f - corner, w / 2f + bleed];
        Span<float> ys = [-h / 2f - bleed, -h / 2f + corner, h / 2f - corner, h / 2f + bleed];
        float full = Model + 2f * bleed;
        Span<float> us = [0f, (bleed + corner) / full, 1f - (bleed + corner) / full, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                Part(r, local, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], us[row], us[col + 1], us[row + 1], tint);
            }
        }
    }

    /// <summary>A button from a model of its height: ends as painted, the middle stretched across.</summary>
    private void Capped(string name, in Affine local, float w, float h, Color tint, bool greyed)
    {
        float modelW = h * 2f;
        if (!_pictures.TryGet(name, 0, modelW, h, _k, greyed, out AtlasRegion r))
        {
            return;
        }

        float bleedX = modelW * (r.SpreadX - 1f) / 2f;
        float bleedY = h * (r.SpreadY - 1f) / 2f;
        float cap = MathF.Min(h / 2f, w / 2f);
        float full = modelW + 2f * bleedX;
        float uCap = (bleedX + cap) / full;
        Span<float> xs = [-w / 2f - bleedX, -w / 2f + cap, w / 2f - cap, w / 2f + bleedX];
        Span<float> us = [0f, uCap, 1f - uCap, 1f];
        for (int col = 0; col < 3; col++)
        {
            Part(r, local, xs[col], -h / 2f - bleedY, xs[col + 1], h / 2f + bleedY, us[col], 0f, us[col + 1], 1f, tint);
        }
    }

    /// <summary>A rectangle of a region, given as shares (0..1) of the region across and down.</summary>
    private void Part(in AtlasRegion r, in Affine m, float x0, float y0, float x1, float y1, float s0, float t0, float s1, float t1, Color tint)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        float u0 = r.U0 + (r.U1 - r.U0) * s0;
        float u1 = r.U0 + (r.U1 - r.U0) * s1;
        float v0 = r.V0 + (r.V1 - r.V0) * t0;
        float v1 = r.V0 + (r.V1 - r.V0) * t1;
        _batch.Quad(m.Apply(x0, y0), m.Apply(x0, y1), m.Apply(x1, y1), m.Apply(x1, y0), u0, v0, u1, v1, tint);
    }

    /// <summary>A heart slot; one that has just gone from full to empty pops out and flashes the screen's edge.</summary>
    private void Heart(UiImage image, in Affine local, Vector2 size, Color tint)
    {
        bool full = image.Sprite == Sprites.HeartOn;
        if (!_hearts.TryGetValue(image, out HeartState state))
        {
            state = new HeartState { Full = full, LostAt = float.NegativeInfinity };
        }

        if (state.Full && !full && _time - state.SeenAt < 1f)
        {
            state.LostAt = _time;
            _cues.HitAt = _time;
        }

        state.Full = full;
        state.SeenAt = _time;
        _hearts[image] = state;
        Still(image.Sprite, 0, local, size.X, size.Y, tint);
        float p = (_time - state.LostAt) / PopSeconds;
        if (p is >= 0f and < 1f)
        {
            float grow = 1f + 1.1f * BurstArt.EaseOut(p);
            Still(Sprites.HeartOn, 0, local.Scale(grow, grow), size.X, size.Y, Palette.Fade(tint, 1f - p));
        }
    }

    private void EdgeFlash(Rectangle viewport)
    {
        float p = (_time - _cues.HitAt) / FlashSeconds;
        if (p is < 0f or >= 1f)
        {
            return;
        }

        // Painted small and stretched: it is a soft gradient.
        var m = new Affine(viewport.Width / Canvas.Width, 0f, 0f, viewport.Height / Canvas.Height, viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f);
        if (_pictures.TryGet(PictureBook.EdgeFlash, 0, Canvas.Width, Canvas.Height, _k, false, out AtlasRegion r))
        {
            _batch.Draw(r, m, Canvas.Width, Canvas.Height, Palette.Fade(HitRed, (1f - p) * (1f - p)));
        }
    }

    private void DrawLabel(GameObject go, Label label, Vector2 centre, Vector2 size, float scale, in Affine m, bool greyed)
    {
        (float x, float anchor) = Anchor(label, centre, size);
        Color ink = Palette.From(label.Color);
        if (greyed)
        {
            ink = Palette.Grey(ink);
        }

        float fontSize = label.FontSize * scale;
        Color outline = Palette.Fade(Palette.Outline, ink.A / 255f);
        _text.Draw(_batch, m, label.Text, x, centre.Y, fontSize, ink, label.Bold, label.Outline, outline, anchor);
        if (go.GetComponent<PowerUpCountdown>() is { Counting: { } counting })
        {
            string icon = counting.Icon!;
            // Which power-up the countdown counts down: its icon, just left of the number.
            float width = _text.Measure(label.Text, fontSize * m.Stretch, label.Bold).X / m.Stretch;
            float side = fontSize * 1.15f;
            float left = x - width * anchor;
            float pulse = 1f + 0.06f * MathF.Sin(_time * 8f);
            Still(icon, 0, m.Translate(left - side * 0.65f, centre.Y).Scale(pulse, pulse), side, side, Palette.White);
        }
    }

    /// <summary>
    /// A result screen whose "TIME" and "BEST" rows show the same non-zero value has just set the
    /// record: a gold tag pops in beside the best value.
    /// </summary>
    private void NewBest(in Affine offset)
    {
        int time = -1;
        int best = -1;
        for (int i = 0; i < _labelCount; i++)
        {
            string text = _labels[i].Text;
            if (text == "TIME")
            {
                time = i;
            }
            else if (text == "BEST")
            {
                best = i;
            }
        }

        if (time < 0 || best < 0)
        {
            _bestSince = float.NaN;
            return;
        }

        int timeRow = RowValue(time);
        int bestRow = RowValue(best);
        if (timeRow < 0 || bestRow < 0 || _labels[timeRow].Text != _labels[bestRow].Text || !HasNonZeroDigit(_labels[timeRow].Text))
        {
            _bestSince = float.NaN;
            return;
        }

        if (float.IsNaN(_bestSince))
        {
            _bestSince = _time;
        }

        float p = Math.Clamp((_time - _bestSince) / 0.35f, 0f, 1f);
        float pop = p < 1f ? 0.3f + 0.9f * BurstArt.EaseOut(p) : 1f + 0.05f * MathF.Sin((_time - _bestSince) * 6f);
        // Between the row's caption and its value, where the row has room.
        LabelSpot caption = _labels[best];
        LabelSpot value = _labels[bestRow];
        Affine at = offset.Then(caption.Map).Translate((caption.X + value.X) / 2f - 10f, caption.Y).Scale(pop, pop);
        Still(PictureBook.NewBest, 0, at, 200f, 52f, Palette.White);
    }

    /// <summary>The right-aligned label on a caption's row, or -1.</summary>
    private int RowValue(int caption)
    {
        LabelSpot c = _labels[caption];
        for (int i = 0; i < _labelCount; i++)
        {
            LabelSpot l = _labels[i];
            if (i != caption && l.RightAligned && MathF.Abs(l.Y - c.Y) < 12f)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool HasNonZeroDigit(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '1' and <= '9')
            {
                return true;
            }
        }

        return false;
    }

    private struct DrawOp
    {
        public GameObject Object;
        public UiImage? Image;
        public Label? Label;
        public Vector2 Centre;
        public Vector2 Size;
        public float Scale;
        public Affine Map;
        public bool Greyed;
        public bool Live;
        public FocusShape Focus;
    }

    private enum FocusShape
    {
        None,
        Box,
        Round,
    }

    private struct LabelSpot
    {
        public string Text;
        public float X;
        public float Y;
        public bool RightAligned;
        public Affine Map;
    }

    private struct HeartState
    {
        public bool Full;
        public float LostAt;
        public float SeenAt;
    }
}
