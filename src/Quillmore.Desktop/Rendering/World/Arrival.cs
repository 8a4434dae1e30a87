using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Scene;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// How a picture that arrives in view is drawn over its first moments: a coin, a power-up or a mine
/// laid on the road beside the bike (in a wide window the road is laid inside the view), an enemy
/// spawned where the player can see it. It grows from a little over half its size and fades up,
/// quickly at first, so it settles rather than pops.
/// </summary>
public static class Arrival
{
    /// <summary>How long an arrival takes.</summary>
    public const float Seconds = 0.35f;

    /// <summary>The size an arriving picture starts at, as a share of its own.</summary>
    public const float StartScale = 0.55f;

    /// <summary>How far along its arrival an object is at scene time <paramref name="time"/>: 0 just made, 1 arrived (and for anything that does not arrive so).</summary>
    public static float Progress(PictureRecipe? recipe, GameObject go, float time)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (recipe is not { Arrives: true })
        {
            return 1f;
        }

        float age = time - (float)go.MadeAt;
        // Never hidden: a picture held at a time before it was made is shown whole.
        return age is >= Seconds or < 0f ? 1f : age / Seconds;
    }

    /// <summary>The scale and the opacity at a progress of 0..1, easing out.</summary>
    public static (float Scale, float Alpha) Look(float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        return (StartScale + (1f - StartScale) * eased, eased);
    }
}
