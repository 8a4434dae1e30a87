namespace Quillmore.Desktop.Rendering.World;

/// <summary>Sorts world pictures by order, then by where they come in the hierarchy.</summary>
public sealed class WorldItemOrder : IComparer<WorldItem>
{
    public static readonly WorldItemOrder Instance = new();

    public int Compare(WorldItem x, WorldItem y)
    {
        int byOrder = x.Order.CompareTo(y.Order);
        return byOrder != 0 ? byOrder : x.Sequence.CompareTo(y.Sequence);
    }
}
