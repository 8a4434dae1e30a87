using System.Numerics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// Where the parts of a block stand in a tall canvas (where they were built) and in a wide one, as a
/// table: a popup that rearranges itself for landscape lists here each part that moves, with its landscape spot.
/// </summary>
public sealed class Arrangement
{
    private readonly List<Spot> _spots = new();

    /// <summary>
    /// In a wide canvas <paramref name="go"/> stands at <paramref name="x"/>, <paramref name="y"/> of its
    /// parent, <paramref name="width"/> by <paramref name="height"/> when given; in a tall one where it was built.
    /// </summary>
    public GameObject Wide(GameObject go, float x, float y, float? width = null, float? height = null)
    {
        ArgumentNullException.ThrowIfNull(go);
        Vector2 tallSize = go.GetComponent<UiRect>()?.Size ?? Vector2.Zero;
        Vector2 wideSize = new(width ?? tallSize.X, height ?? tallSize.Y);
        _spots.Add(new Spot(go, new Vector2(go.LocalPosition.X, go.LocalPosition.Y), tallSize, new Vector2(x, y), wideSize));
        return go;
    }

    public void Apply(bool landscape)
    {
        foreach (Spot spot in _spots)
        {
            Vector2 at = landscape ? spot.WideAt : spot.TallAt;
            spot.Object.LocalPosition = new Vector3(at, 0f);
            if (spot.Object.GetComponent<UiRect>() is { } rect)
            {
                rect.Size = landscape ? spot.WideSize : spot.TallSize;
            }
        }
    }

    private readonly record struct Spot(GameObject Object, Vector2 TallAt, Vector2 TallSize, Vector2 WideAt, Vector2 WideSize);
}
