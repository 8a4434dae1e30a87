/*
 * Turns a picture's name, placement and size into draws, choosing the method by the layout in the
 * picture's recipe. Picture makes that choice at full fill; Radial calls it and then darkens the
 * unfilled part, except for a ring, which it sweeps directly; LeftPart skips the layout and crops
 * the plain still. Shapes are laid out round the origin of the given transform, so edges sit at
 * plus and minus half the size. The brush supplies the stills, batch, scale and clock, and motion
 * is worked out from its time alone, so no animation state is kept between frames.
 */
using System.Numerics;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>
/// Canvas pictures put on the screen from their stills as their recipe's layout says: panels sliced
/// from one painted model, buttons capped, the countdown ring swept, and the pictures put together
/// each frame (the steering guides' chevrons, the logo's turning rays, the title bike's wheels).
/// </summary>
public sealed class CanvasShapes
{
    private static readonly Color UnfilledShade = new(0, 0, 0, 120);
    private readonly CanvasBrush _brush;

    public CanvasShapes(CanvasBrush brush) => _brush = brush;

    /// <summary>Any canvas picture at full fill, by name.</summary>
    public void Picture(string name, in Affine local, float w, float h, Color tint, bool greyed)
    {
        // A name with no recipe gives null here, matches no case and falls through to the plain
        // still below, as does a layout without a case.
        switch (PictureBook.Find(name)?.Layout)
        {
            case CanvasLayout.Flat:
                _brush.Pictures.Flat(local, w, h, tint);
                return;
            case CanvasLayout.Sliced:
                Sliced(name, local, w, h, tint, greyed);
                return;
            case CanvasLayout.Capped:
                Capped(name, local, w, h, tint, greyed);
                return;
            case CanvasLayout.GuideLeft:
                Guide(local, w, h, -1f, tint);
                return;
            case CanvasLayout.GuideRight:
                Guide(local, w, h, 1f, tint);
                return;
            case CanvasLayout.Ring:
                Ring(name, local, w, h, 1f, tint);
                return;
            case CanvasLayout.Logo:
                Logo(local, w, h, tint, greyed);
                return;
            case CanvasLayout.TitleBike:
                TitleBike(local, w, h, tint, greyed);
                return;
        }

        _brush.Still(name, 0, local, w, h, tint, greyed);
    }

    /// <summary>A picture filled part way round: the ring shows only its filled sweep; others shade the unfilled part, like a cooldown.</summary>
    public void Radial(string name, in Affine local, Vector2 size, float fill, Color tint, bool greyed)
    {
        if (PictureBook.Find(name) is { Layout: CanvasLayout.Ring })
        {
            Ring(name, local, size.X, size.Y, fill, tint);
            return;
        }

        Picture(name, local, size.X, size.Y, tint, greyed);
        float side = MathF.Max(size.X, size.Y);
        if (_brush.Pictures.TryGet(PictureBook.Disc, 0, side, side, _brush.Scale, false, out AtlasRegion disc))
        {
            // The shade runs from the end of the fill round to 270 degrees, which is the top
            // again: at a fill of 0.25 it covers 0 to 270, and at 1 the sweep is empty. It must
            // come after the picture, since it darkens what is already drawn.
            _brush.Batch.DrawSweep(disc, local, side, side, -90f + fill * 360f, 270f, UnfilledShade);
        }
    }

    /// <summary>A picture filled part way across, cropped from the right.</summary>
    public void LeftPart(string name, in Affine local, Vector2 size, float fill, Color tint, bool greyed)
    {
        // The still is requested at the full size whatever the fill, so a changing fill alters
        // only the crop and not the request.
        if (_brush.Pictures.TryGet(name, 0, size.X, size.Y, _brush.Scale, greyed, out AtlasRegion r))
        {
            _brush.Batch.DrawLeftPart(r, local, size.X, size.Y, fill, tint);
        }
    }

    /// <summary>The countdown ring: the full ring's still shown through a sweep, with round ends.</summary>
    private void Ring(string name, in Affine local, float w, float h, float fill, Color tint)
    {
        float sweep = fill * 360f;
        // An empty ring stops here, before the round ends, which would otherwise leave a dot at
        // the top.
        if (sweep <= 0f || !_brush.Pictures.TryGet(name, 0, w, h, _brush.Scale, false, out AtlasRegion ring))
        {
            return;
        }

        _brush.Batch.DrawSweep(ring, local, w, h, -90f, -90f + sweep, tint);
        if (fill >= 1f)
        {
            return;
        }

        // The band is the outer fifth of the radius, and the caps are as wide as it and centred on
        // its middle. For a 100 by 100 ring, outer is 50, inner 40, mid 45 and cap 10; at a fill
        // of 0.25 the end cap lands at (45, 0). These shares have to match the band painted in the
        // ring's still.
        float outer = MathF.Min(w, h) / 2f;
        float inner = outer * 0.8f;
        float mid = (inner + outer) / 2f;
        float cap = outer - inner;
        (float sin, float cos) = MathF.SinCos((-90f + sweep) * MathF.PI / 180f);
        _brush.Still(PictureBook.RingCap, 0, local.Translate(0f, -mid), cap, cap, tint);
        _brush.Still(PictureBook.RingCap, 0, local.Translate(cos * mid, sin * mid), cap, cap, tint);
    }

    /// <summary>Two chevrons sliding outwards, from one still.</summary>
    private void Guide(in Affine local, float w, float h, float dir, Color tint)
    {
        float u = GaugeArt.GuideUnit(w, h);
        float phase = _brush.Time * 1.6f % 1f;
        for (int i = 0; i < 2; i++)
        {
            // At phase 0 the chevrons' offsets are -0.25 and 0.30 units, and each slides 0.18
            // units outwards before the phase wraps, every 0.625 seconds. A dir of -1 reverses the
            // travel here and mirrors the still below.
            float offset = (i * 0.55f - 0.25f + phase * 0.18f) * u * dir;
            float alpha = i == 0 ? 0.5f : 0.85f;
            Affine at = local.Translate(offset - 0.05f * u * dir, 0f).Scale(dir, 1f);
            _brush.Still(PictureBook.Chevron, 0, at, u * 1.2f, u * 1.8f, Palette.Fade(tint, alpha));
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

        AtlasRegion white = _brush.Pictures.White;
        // Each corner samples the middle of the white region, so filtering can't pull in
        // neighbouring atlas pixels and the ray takes its colour from the tint alone.
        float u = (white.U0 + white.U1) * 0.5f;
        float v = (white.V0 + white.V1) * 0.5f;
        Vector2 centre = local.Apply(0f, 0f);
        float spin = _brush.Time * 8f * MathF.PI / 180f;
        const int Rays = 14;
        // Half a ray's angle: 14 rays stand about 25.7 degrees apart and each fills 45% of that,
        // about 11.6 degrees.
        const float Half = MathF.PI / Rays * 0.45f;
        for (int i = 0; i < Rays; i++)
        {
            float a = spin + i * MathF.Tau / Rays;
            Vector2 tipA = local.Apply(MathF.Cos(a - Half) * reach, MathF.Sin(a - Half) * reach * 0.75f);
            Vector2 tipB = local.Apply(MathF.Cos(a + Half) * reach, MathF.Sin(a + Half) * reach * 0.75f);
            // Repeating the last tip collapses the quad into a triangle.
            _brush.Batch.Quad(centre, tipA, tipB, tipB, u, v, u, v, ray);
        }

        _brush.Still(PictureBook.LogoBadge, 0, local, w, h, tint, greyed);
    }

    /// <summary>The title bike: wheels turning under the body, which bobs; speed lines streaming behind.</summary>
    private void TitleBike(in Affine local, float w, float h, Color tint, bool greyed)
    {
        float time = _brush.Time;
        // One unit for the whole drawing, limited by the tighter of width and height, so the bike
        // keeps its proportions in any box.
        float s = MathF.Min(w / TitleBikeArt.AspectWidth, h);
        // The ground shadow goes first, beneath everything else; the squash makes the 1.56-unit
        // disc 0.1 units high.
        _brush.Still(PictureBook.Disc, 0, local.Translate(0f, 0.43f * s).Scale(1f, 0.05f / 0.78f), 1.56f * s, 1.56f * s, Palette.Multiply(tint, new Color(0, 0, 0, 70)));
        for (int i = 0; i < 5; i++)
        {
            float y = (-0.32f + i * 0.15f) * s;
            // Each line has its own head start in the cycle, so they don't move in step. Its
            // opacity reaches zero as slide nears 1, which hides the jump back to the start.
            float slide = (time * 2.2f + i * 0.37f) % 1f;
            float x = (-0.62f - slide * 0.25f) * s;
            float length = (0.18f + (i % 2) * 0.1f) * s;
            float thick = 0.028f * s;
            _brush.Still(PictureBook.SpeedLine, 0, local.Translate(x - length / 2f, y), length + thick, thick, Palette.Multiply(tint, Palette.Fade(Palette.White, 0.8f * (1f - slide))));
        }

        float wheel = TitleBikeArt.WheelBoxPerRadius * TitleBikeArt.WheelRadius * s;
        // Rotate takes degrees, so the 14 radians a second are converted; the logo's spin stays in
        // radians because it feeds sine and cosine.
        float spin = time * 14f * 180f / MathF.PI;
        _brush.Still(PictureBook.TitleWheel, 0, local.Translate(TitleBikeArt.RearWheelX * s, TitleBikeArt.WheelY * s).Rotate(spin), wheel, wheel, tint, greyed);
        _brush.Still(PictureBook.TitleWheel, 0, local.Translate(TitleBikeArt.FrontWheelX * s, TitleBikeArt.WheelY * s).Rotate(spin), wheel, wheel, tint, greyed);
        float bob = MathF.Sin(time * 9f) * 0.008f * s;
        _brush.Still(PictureBook.TitleBody, 0, local.Translate(0f, bob - TitleBikeArt.BodyBoxRise * s), TitleBikeArt.BodyBoxWidth * s, TitleBikeArt.BodyBoxHeight * s, tint, greyed);
    }

    /// <summary>A panel from a painted model: corners as painted, edges and middle stretched.</summary>
    private void Sliced(string name, in Affine local, float w, float h, Color tint, bool greyed)
    {
        // The still is requested at the model's size and not the panel's, so panels of different
        // sizes can share it.
        const float Model = PictureBook.PanelModelSize;
        if (!_brush.Pictures.TryGet(name, 0, Model, Model, _brush.Scale, greyed, out AtlasRegion r))
        {
            return;
        }

        float bleed = Model * (r.SpreadX - 1f) / 2f;
        // Corners shrink to half the shorter side on small panels, so opposite ones meet without
        // overlapping: an 80 by 200 panel gets 40, and its middle column has no width.
        float corner = MathF.Min(56f, MathF.Min(w, h) / 2f);
        Span<float> xs = [-w / 2f - bleed, -w / 2f + corner, w / 2f - corner, w / 2f + bleed];
        Span<float> ys = [-h / 2f - bleed, -h / 2f + corner, h / 2f - corner, h / 2f + bleed];
        float full = Model + 2f * bleed;
        // The cuts are measured in model units, bleed included, so a corner keeps its painted
        // scale and a reduced one is cropped, not squeezed. The rows use the same cuts because the
        // model is square.
        Span<float> us = [0f, (bleed + corner) / full, 1f - (bleed + corner) / full, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                _brush.Part(r, local, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], us[row], us[col + 1], us[row + 1], tint);
            }
        }
    }

    /// <summary>A button from a model of its height: ends as painted, the middle stretched across.</summary>
    private void Capped(string name, in Affine local, float w, float h, Color tint, bool greyed)
    {
        float modelW = h * 2f;
        if (!_brush.Pictures.TryGet(name, 0, modelW, h, _brush.Scale, greyed, out AtlasRegion r))
        {
            return;
        }

        float bleedX = modelW * (r.SpreadX - 1f) / 2f;
        float bleedY = h * (r.SpreadY - 1f) / 2f;
        float cap = MathF.Min(h / 2f, w / 2f);
        float full = modelW + 2f * bleedX;
        // With h 40, w 200 and a SpreadX of 1.1, the model is 80 wide, bleedX 4, cap 20 and full
        // 88, so uCap is 24/88, about 0.27. The ends keep their scale while the texture between
        // 0.27 and 0.73 stretches over 160 units.
        float uCap = (bleedX + cap) / full;
        Span<float> xs = [-w / 2f - bleedX, -w / 2f + cap, w / 2f - cap, w / 2f + bleedX];
        Span<float> us = [0f, uCap, 1f - uCap, 1f];
        for (int col = 0; col < 3; col++)
        {
            _brush.Part(r, local, xs[col], -h / 2f - bleedY, xs[col + 1], h / 2f + bleedY, us[col], 0f, us[col + 1], 1f, tint);
        }
    }
}
