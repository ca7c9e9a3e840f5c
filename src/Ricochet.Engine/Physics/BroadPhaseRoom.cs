using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Grows Aether's broad-phase tree and move buffer ahead of the shapes a level will add in play (a ragdoll's
/// parts), so adding them allocates nothing. Aether has no way to size either, so this reaches their private
/// members. The tree grows through its own node allocator: it takes every free node until the pool has doubled
/// enough, then gives them back last first. A grown pool links its new nodes in order after the used ones, and
/// giving back in reverse leaves the free list as it was with the new nodes in order after it, which is exactly
/// the list the tree would have made when it ran out; so it hands out the same node ids, and the simulation
/// does not change.
/// </summary>
internal static class BroadPhaseRoom
{
    /// <summary>Makes room for <paramref name="proxies"/> shapes in all (a tree holds two nodes per shape, less one).</summary>
    public static void Ensure(IBroadPhase broadPhase, int proxies, Stack<int> scratch)
    {
        if (broadPhase is not DynamicTreeBroadPhase phase) return;
        var tree = PhaseMembers<FixtureProxy>.Tree(phase);
        int nodes = 2 * proxies;
        while (TreeMembers<FixtureProxy>.NodeCapacity(tree) < nodes) scratch.Push(TreeMembers<FixtureProxy>.AllocateNode(tree));
        while (scratch.TryPop(out int node)) TreeMembers<FixtureProxy>.FreeNode(tree, node);

        // A shape that joins is buffered once as it is added and again when its body is placed before the step.
        int buffered = 2 * proxies;
        ref int[] moves = ref PhaseMembers<FixtureProxy>.MoveBuffer(phase);
        if (moves.Length >= buffered) return;
        int capacity = moves.Length;
        while (capacity < buffered) capacity *= 2;
        var grown = new int[capacity];
        Array.Copy(moves, grown, moves.Length);
        moves = grown;
        PhaseMembers<FixtureProxy>.MoveCapacity(phase) = capacity;
    }

    // Members of generic types are reached through accessors declared on generic classes of the same shape.
    private static class PhaseMembers<T> where T : struct
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_tree")]
        public static extern ref DynamicTree<T> Tree(DynamicTreeBroadPhase<T> phase);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_moveBuffer")]
        public static extern ref int[] MoveBuffer(DynamicTreeBroadPhase<T> phase);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_moveCapacity")]
        public static extern ref int MoveCapacity(DynamicTreeBroadPhase<T> phase);
    }

    private static class TreeMembers<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_nodeCapacity")]
        public static extern ref int NodeCapacity(DynamicTree<T> tree);

        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "AllocateNode")]
        public static extern int AllocateNode(DynamicTree<T> tree);

        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FreeNode")]
        public static extern void FreeNode(DynamicTree<T> tree, int nodeId);
    }
}
