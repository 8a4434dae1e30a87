namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Packs rectangles into a page along a skyline: the page's filled outline seen from above, kept as
/// level segments. Each rectangle goes where its top ends lowest, leftmost on a tie. Pictures and
/// glyphs of many heights pack tightly this way, where rows of equal height would leave gaps.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<Segment> _skyline = new();

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        Clear();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Texels handed out so far.</summary>
    public long Used { get; private set; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            return false;
        }

        int best = -1;
        int bestTop = int.MaxValue;
        int bestY = 0;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int fitY = FitAt(i, width);
            if (fitY < 0 || fitY + height > Height)
            {
                continue;
            }

            if (fitY + height < bestTop)
            {
                best = i;
                bestTop = fitY + height;
                bestY = fitY;
            }
        }

        if (best < 0)
        {
            return false;
        }

        x = _skyline[best].X;
        y = bestY;
        Raise(best, x, width, bestY + height);
        Used += (long)width * height;
        return true;
    }

    public void Clear()
    {
        _skyline.Clear();
        _skyline.Add(new Segment(0, 0, Width));
        Used = 0;
    }

    /// <summary>How low a rectangle this wide can sit starting at segment i, or -1 when it runs off the page.</summary>
    private int FitAt(int i, int width)
    {
        int x = _skyline[i].X;
        if (x + width > Width)
        {
            return -1;
        }

        int y = 0;
        int left = width;
        for (int j = i; left > 0; j++)
        {
            y = Math.Max(y, _skyline[j].Y);
            left -= _skyline[j].Width;
        }

        return y;
    }

    private void Raise(int index, int x, int width, int top)
    {
        _skyline.Insert(index, new Segment(x, top, width));
        int end = x + width;
        int i = index + 1;
        while (i < _skyline.Count && _skyline[i].X < end)
        {
            Segment s = _skyline[i];
            int sEnd = s.X + s.Width;
            if (sEnd <= end)
            {
                _skyline.RemoveAt(i);
                continue;
            }

            _skyline[i] = new Segment(end, s.Y, sEnd - end);
            break;
        }

        // Neighbours at the same level become one segment.
        for (int j = _skyline.Count - 1; j > 0; j--)
        {
            if (_skyline[j - 1].Y == _skyline[j].Y)
            {
                _skyline[j - 1] = new Segment(_skyline[j - 1].X, _skyline[j - 1].Y, _skyline[j - 1].Width + _skyline[j].Width);
                _skyline.RemoveAt(j);
            }
        }
    }

    private readonly record struct Segment(int X, int Y, int Width);
}
