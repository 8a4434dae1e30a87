using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Quillmore.Engine.Physics;

/// <summary>
/// Room for a busy ride in a world made afresh, so that its first steps do not grow the library's
/// storage one doubling at a time: the tree of the broad phase, the island, the solver's stack, and
/// the pool of contact records and the move buffer of the world it replaces. None of this changes
/// what the world decides: the tree hands out node ids in the same order however much room it has
/// (it grows only when every node is taken, numbering the new ones in order), and the rest is
/// emptied before each use.
/// </summary>
internal static class WorldCarryOver
{
    /// <summary>Bodies a ride may have in the world at once before the storage grows (a busy ride has about 70).</summary>
    public const int Bodies = 256;

    private const int Contacts = 64;

    /// <summary>Room in a world that has none before it.</summary>
    public static void Prepare(World world)
    {
        if (world.ContactManager.BroadPhase is DynamicTreeBroadPhase<FixtureProxy> broadPhase)
        {
            MakeRoom(TreeOf<FixtureProxy>.Tree(broadPhase), 2 * Bodies);
        }

        SolveStack(world) = new Body[Bodies];
        BodyList(world.BodyList).Capacity = Bodies;
        world.Island.Reset(Bodies, Contacts, 0, world.ContactManager);
    }

    /// <summary>Room in a fresh world, and the spare storage of the world it replaces.</summary>
    public static void Carry(World from, World to)
    {
        Prepare(to);
        ContactPool(to.ContactManager) = ContactPool(from.ContactManager);
        SolveStack(to) = SolveStack(from);
        IslandOf(to) = from.Island;
        to.Island.Reset(Bodies, Contacts, 0, to.ContactManager);
        if (from.ContactManager.BroadPhase is DynamicTreeBroadPhase<FixtureProxy> old
            && to.ContactManager.BroadPhase is DynamicTreeBroadPhase<FixtureProxy> fresh)
        {
            MoveBuffer(fresh) = MoveBuffer(old);
            MoveCapacity(fresh) = MoveCapacity(old);
        }
    }

    /// <summary>
    /// Takes nodes of an empty tree until it has grown to hold <paramref name="nodes"/>, then gives
    /// them back last first, which leaves the free list in order from node 0, as a new tree's is.
    /// </summary>
    private static void MakeRoom(DynamicTree<FixtureProxy> tree, int nodes)
    {
        Span<int> taken = stackalloc int[nodes];
        for (int i = 0; i < nodes; i++)
        {
            taken[i] = NodesOf<FixtureProxy>.AllocateNode(tree);
        }

        for (int i = nodes - 1; i >= 0; i--)
        {
            NodesOf<FixtureProxy>.FreeNode(tree, taken[i]);
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_contactPoolList")]
    private static extern ref ContactListHead ContactPool(ContactManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<Island>k__BackingField")]
    private static extern ref Island IslandOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    private static extern ref List<Body> BodyList(BodyCollection bodies);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_stack")]
    private static extern ref Body[] SolveStack(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_moveBuffer")]
    private static extern ref int[] MoveBuffer(DynamicTreeBroadPhase<FixtureProxy> broadPhase);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_moveCapacity")]
    private static extern ref int MoveCapacity(DynamicTreeBroadPhase<FixtureProxy> broadPhase);

    // Members of the library's generic classes are reached from classes with the same type parameter.
    private static class TreeOf<T>
        where T : struct
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_tree")]
        public static extern ref DynamicTree<T> Tree(DynamicTreeBroadPhase<T> broadPhase);
    }

    private static class NodesOf<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "AllocateNode")]
        public static extern int AllocateNode(DynamicTree<T> tree);

        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FreeNode")]
        public static extern void FreeNode(DynamicTree<T> tree, int node);
    }
}
