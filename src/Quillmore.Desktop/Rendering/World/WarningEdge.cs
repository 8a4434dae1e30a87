using System.Numerics;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// The rectangle the arrows stand on, about the screen's middle (y down): its half width, and how far
/// up (kept under the ride's top bar) and down it reaches. Places on it are measured along it, clockwise
/// from the top left corner.
/// </summary>
public readonly record struct WarningEdge(float HalfWidth, float Up, float Down)
{
    public float Perimeter => 4f * HalfWidth + 2f * (Up + Down);

    /// <summary>Where the line from the middle towards a point on screen meets the edge, as a place along it.</summary>
    public float AlongTowards(Vector2 screen)
    {
        float t = MathF.Min(HalfWidth / MathF.Max(1e-3f, MathF.Abs(screen.X)), (screen.Y < 0f ? Up : Down) / MathF.Max(1e-3f, MathF.Abs(screen.Y)));
        Vector2 p = screen * MathF.Min(1f, MathF.Max(0f, t));
        float width = 2f * HalfWidth;
        float height = Up + Down;
        if (MathF.Abs(p.Y + Up) < 0.5f)
        {
            return p.X + HalfWidth;
        }

        if (MathF.Abs(p.X - HalfWidth) < 0.5f)
        {
            return width + p.Y + Up;
        }

        if (MathF.Abs(p.Y - Down) < 0.5f)
        {
            return width + height + (HalfWidth - p.X);
        }

        return 2f * width + height + (Down - p.Y);
    }

    /// <summary>
    /// Pushes places apart along the edge (given in order round it) until none is nearer the next than
    /// <paramref name="gap"/>; a run pushed round past the first is shifted back to share the room.
    /// </summary>
    public void Spread(Span<float> along, float gap)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 1; i < along.Length; i++)
            {
                along[i] = MathF.Max(along[i], along[i - 1] + gap);
            }

            float over = along.Length > 1 ? along[^1] + gap - (along[0] + Perimeter) : 0f;
            if (over <= 0f)
            {
                return;
            }

            for (int i = 0; i < along.Length; i++)
            {
                along[i] -= over * (i + 1f) / along.Length;
            }
        }
    }

    /// <summary>The point on screen (about the middle, y down) at a place along the edge.</summary>
    public Vector2 PointAt(float along)
    {
        float width = 2f * HalfWidth;
        float height = Up + Down;
        float s = ((along % Perimeter) + Perimeter) % Perimeter;
        if (s < width)
        {
            return new Vector2(s - HalfWidth, -Up);
        }

        s -= width;
        if (s < height)
        {
            return new Vector2(HalfWidth, s - Up);
        }

        s -= height;
        if (s < width)
        {
            return new Vector2(HalfWidth - s, Down);
        }

        return new Vector2(-HalfWidth, Down - (s - width));
    }
}
