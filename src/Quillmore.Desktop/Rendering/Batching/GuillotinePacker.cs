namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// Packs rectangles into a page by cutting it, guillotine fashion: a free piece that takes a
/// rectangle is cut in two across and one of the halves in two again, keeping the larger leftover
/// whole. The cuts form a tree, so a rectangle given back rejoins its free neighbour and the page
/// heals as pictures come and go. When the page is full, <see cref="FindRoom"/> picks the piece of
/// the tree whose rectangles were used longest ago; giving them all back makes that piece free.
/// </summary>
public sealed class GuillotinePacker
{
    private readonly Dictionary<int, Node> _placed = new();
    private Node _root;

    public GuillotinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        _root = new Node(0, 0, width, height, null);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Texels handed out and not given back.</summary>
    public long Used { get; private set; }

    /// <summary>Places a rectangle under an id of the caller's, in free room only.</summary>
    public bool TryPlace(int id, int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height || _placed.ContainsKey(id))
        {
            return false;
        }

        Node? best = null;
        long bestLeft = long.MaxValue;
        Best(_root, width, height, ref best, ref bestLeft);
        if (best is null)
        {
            return false;
        }

        Node leaf = Cut(best, width, height);
        leaf.Id = id;
        _placed[id] = leaf;
        Used += (long)width * height;
        (x, y) = (leaf.X, leaf.Y);
        return true;
    }

    /// <summary>Gives back the rectangle placed under this id; free halves of a cut join again.</summary>
    public void Free(int id)
    {
        if (!_placed.Remove(id, out Node? leaf))
        {
            return;
        }

        Used -= (long)leaf.Width * leaf.Height;
        leaf.Id = Node.Unused;
        Node? node = leaf.Parent;
        while (node is not null && node.First!.IsFree && node.Second!.IsFree)
        {
            node.First = null;
            node.Second = null;
            node = node.Parent;
        }
    }

    public void Clear()
    {
        _placed.Clear();
        _root = new Node(0, 0, Width, Height, null);
        Used = 0;
    }

    /// <summary>
    /// The rectangles to give back so that one of this size fits, into <paramref name="given"/>: all
    /// of one piece of the page at least that large. <paramref name="lastUsed"/> says when a rectangle
    /// was last used, or null when it may not be given back. The piece chosen holds only rectangles
    /// unused as long as possible, then as few texels as can be. False when no piece will do.
    /// </summary>
    public bool FindRoom(int width, int height, Func<int, long?> lastUsed, List<int> given)
    {
        given.Clear();
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            return false;
        }

        Node? best = null;
        Loss bestLoss = Loss.Stuck;
        Weigh(_root, width, height, lastUsed, ref best, ref bestLoss);
        if (best is null)
        {
            return false;
        }

        Collect(best, given);
        return true;
    }

    /// <summary>The free piece a rectangle this size fits best (least room left over).</summary>
    private static void Best(Node node, int width, int height, ref Node? best, ref long bestLeft)
    {
        if (node.Width < width || node.Height < height)
        {
            return;
        }

        if (node.IsSplit)
        {
            Best(node.First!, width, height, ref best, ref bestLeft);
            Best(node.Second!, width, height, ref best, ref bestLeft);
            return;
        }

        long left = (long)node.Width * node.Height - (long)width * height;
        if (node.IsFree && left < bestLeft)
        {
            best = node;
            bestLeft = left;
        }
    }

    /// <summary>
    /// Cuts a free piece for a rectangle at its top left: first across the way that keeps the larger
    /// leftover whole, then the part holding the rectangle the other way. Returns the rectangle's leaf.
    /// </summary>
    private static Node Cut(Node free, int width, int height)
    {
        int right = free.Width - width;
        int below = free.Height - height;
        if (right == 0 && below == 0)
        {
            return free;
        }

        // Cut across under the rectangle when what lies below is the larger leftover, else down beside it.
        bool across = (long)free.Width * below >= (long)right * free.Height;
        if (across)
        {
            free.Split(free.Width, height, horizontal: true);
        }
        else
        {
            free.Split(width, free.Height, horizontal: false);
        }

        Node part = free.First!;
        if (part.Width == width && part.Height == height)
        {
            return part;
        }

        part.Split(width, height, horizontal: !across);
        return part.First!;
    }

    /// <summary>Looks at every piece at least this large and keeps the one that loses least; returns what giving this piece back loses.</summary>
    private static Loss Weigh(Node node, int width, int height, Func<int, long?> lastUsed, ref Node? best, ref Loss bestLoss)
    {
        Loss here;
        if (node.IsSplit)
        {
            here = Weigh(node.First!, width, height, lastUsed, ref best, ref bestLoss)
                .And(Weigh(node.Second!, width, height, lastUsed, ref best, ref bestLoss));
        }
        else if (node.IsFree)
        {
            here = Loss.Nothing;
        }
        else
        {
            here = Loss.Of(lastUsed(node.Id), (long)node.Width * node.Height);
        }

        if (node.Width >= width && node.Height >= height && here.Texels > 0 && here.IsLessThan(bestLoss))
        {
            best = node;
            bestLoss = here;
        }

        return here;
    }

    private static void Collect(Node node, List<int> given)
    {
        if (node.IsSplit)
        {
            Collect(node.First!, given);
            Collect(node.Second!, given);
        }
        else if (!node.IsFree)
        {
            given.Add(node.Id);
        }
    }

    /// <summary>A piece of the page: free, holding one rectangle, or cut in two.</summary>
    private sealed class Node(int x, int y, int width, int height, Node? parent)
    {
        public const int Unused = int.MinValue;

        public int X { get; } = x;
        public int Y { get; } = y;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public Node? Parent { get; } = parent;
        public Node? First { get; set; }
        public Node? Second { get; set; }
        public int Id { get; set; } = Unused;

        public bool IsSplit => First is not null;

        public bool IsFree => !IsSplit && Id == Unused;

        /// <summary>Cuts this piece into a first part of width × height at its top left and the rest beside (or under) it.</summary>
        public void Split(int firstWidth, int firstHeight, bool horizontal)
        {
            First = new Node(X, Y, firstWidth, firstHeight, this);
            Second = horizontal
                ? new Node(X, Y + firstHeight, Width, Height - firstHeight, this)
                : new Node(X + firstWidth, Y, Width - firstWidth, Height, this);
        }
    }

    /// <summary>What giving back a piece of the page loses: possible at all, the latest use of any rectangle in it, their texels.</summary>
    private readonly record struct Loss(bool Possible, long Newest, long Texels)
    {
        public static Loss Stuck => new(false, 0, 0);

        public static Loss Nothing => new(true, long.MinValue, 0);

        public static Loss Of(long? lastUsed, long texels) => lastUsed is { } used ? new Loss(true, used, texels) : Stuck;

        public Loss And(Loss other) => Possible && other.Possible ? new Loss(true, Math.Max(Newest, other.Newest), Texels + other.Texels) : Stuck;

        public bool IsLessThan(Loss other) =>
            Possible && (!other.Possible || Newest < other.Newest || (Newest == other.Newest && Texels < other.Texels));
    }
}
