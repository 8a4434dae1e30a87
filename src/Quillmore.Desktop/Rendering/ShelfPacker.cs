namespace Quillmore.Desktop.Rendering;

/// <summary>
/// Packs rectangles into a page in rows ("shelves"): each goes on the first shelf that is tall
/// enough and has room, or opens a new shelf. Pictures come in a few heights, so little is wasted.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();
    private int _nextY;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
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

        for (int i = 0; i < _shelves.Count; i++)
        {
            Shelf shelf = _shelves[i];
            // A shelf takes pictures up to its height but not much smaller, so it does not waste its height.
            if (height <= shelf.Height && height * 4 >= shelf.Height * 3 && shelf.NextX + width <= Width)
            {
                x = shelf.NextX;
                y = shelf.Y;
                shelf.NextX += width;
                _shelves[i] = shelf;
                Used += (long)width * height;
                return true;
            }
        }

        if (_nextY + height > Height)
        {
            return false;
        }

        _shelves.Add(new Shelf { Y = _nextY, Height = height, NextX = width });
        x = 0;
        y = _nextY;
        _nextY += height;
        Used += (long)width * height;
        return true;
    }

    public void Clear()
    {
        _shelves.Clear();
        _nextY = 0;
        Used = 0;
    }

    private struct Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }
}
