using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;

namespace Quillmore.Desktop.Rendering.Ui;

/// <summary>
/// The gold tag on the result card when the game says the ride set a new best: it pops in when it
/// first shows, then breathes, over everything else on the screen.
/// </summary>
public sealed class NewBestTag
{
    private const float PopSeconds = 0.35f;
    private readonly CanvasBrush _brush;
    private float _since = float.NaN;

    public NewBestTag(CanvasBrush brush) => _brush = brush;

    public void Draw(CanvasPlan plan, in Affine offset)
    {
        if (!plan.ShowsNewBest)
        {
            _since = float.NaN;
            return;
        }

        float time = _brush.Time;
        if (float.IsNaN(_since))
        {
            _since = time;
        }

        float p = Math.Clamp((time - _since) / PopSeconds, 0f, 1f);
        float pop = p < 1f ? 0.3f + 0.9f * BurstArt.EaseOut(p) : 1f + 0.05f * MathF.Sin((time - _since) * 6f);
        Affine at = offset.Then(plan.NewBestMap).Translate(plan.NewBestCentre.X, plan.NewBestCentre.Y).Scale(pop, pop);
        _brush.Still(PictureBook.NewBest, 0, at, plan.NewBestSize.X, plan.NewBestSize.Y, Palette.White);
    }
}
