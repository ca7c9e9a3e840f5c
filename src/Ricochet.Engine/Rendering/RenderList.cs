namespace Ricochet.Engine;

/// <summary>One visual to draw this frame, with its map into its target and its tint with inherited alpha.</summary>
public readonly struct RenderItem(Visual visual, Affine2 localToTarget, Color tint, long sortKey1, long sortKey2)
{
    public Visual Visual { get; } = visual;

    /// <summary>Local to world units (world items) or to virtual interface pixels (interface items).</summary>
    public Affine2 LocalToTarget { get; } = localToTarget;

    /// <summary>The visual's tint with its alpha multiplied by every enabled <see cref="AlphaGroup"/> above it.</summary>
    public Color Tint { get; } = tint;

    internal long SortKey1 { get; } = sortKey1;
    internal long SortKey2 { get; } = sortKey2;

    public void Draw(ICanvas canvas) => Visual.Draw(canvas, LocalToTarget, Tint);
}

/// <summary>A run of interface items that share one root and so one virtual-to-screen map.</summary>
public readonly record struct InterfaceBatch(IInterfaceRoot Root, int Start, int Count);

/// <summary>
/// Collects, once per frame, what the host draws: world visuals sorted by (sorting layer, order in layer,
/// creation), then interface visuals in hierarchy order (depth first, a parent before its children, siblings in
/// order, roots by sort order). A visual belongs to the interface when an <see cref="IInterfaceRoot"/> component
/// sits on its object or an ancestor. Inactive objects, disabled visuals and fully transparent ones are left out.
/// Buffers are kept between frames, so a steady scene collects without allocating.
/// </summary>
public sealed class RenderList
{
    private readonly EngineContext context;
    private RenderItem[] world = new RenderItem[256];
    private RenderItem[] ui = new RenderItem[256];
    private readonly List<InterfaceBatch> batches = new();
    private readonly List<Component> roots = new();
    private int worldCount;
    private int uiCount;

    public RenderList(EngineContext context) => this.context = context;

    public ReadOnlySpan<RenderItem> World => world.AsSpan(0, worldCount);

    public ReadOnlySpan<RenderItem> Interface => ui.AsSpan(0, uiCount);

    /// <summary>The index of the first world item on <paramref name="layer"/> or above (the world is sorted by layer).</summary>
    public int WorldIndexOfLayer(int layer)
    {
        int lo = 0, hi = worldCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (world[mid].Visual.SortingLayer < layer) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>Runs of <see cref="Interface"/> by root, in drawing order.</summary>
    public IReadOnlyList<InterfaceBatch> InterfaceBatches => batches;

    public void Collect()
    {
        CollectWorld();
        CollectInterface();
    }

    private void CollectWorld()
    {
        worldCount = 0;
        var all = context.Objects.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Visual v || !v.IsActiveAndEnabled) continue;
            if (!WorldAlpha(v.Transform, out float alpha)) continue;
            var tint = v.Tint;
            tint = tint.WithAlpha(tint.A * alpha);
            if (tint.A <= 0f) continue;
            long key1 = ((long)v.SortingLayer << 32) | (uint)(v.OrderInLayer ^ int.MinValue);
            Add(ref world, ref worldCount, new RenderItem(v, v.Transform.LocalToWorld, tint, key1, v.CreationIndex));
        }
        world.AsSpan(0, worldCount).Sort(static (a, b) =>
        {
            int c = a.SortKey1.CompareTo(b.SortKey1);
            return c != 0 ? c : a.SortKey2.CompareTo(b.SortKey2);
        });
    }

    /// <summary>False for interface objects; otherwise the product of the enabled alpha groups up the chain.</summary>
    private static bool WorldAlpha(Transform start, out float alpha)
    {
        alpha = 1f;
        for (var t = start; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is IInterfaceRoot) return false;
                if (c is AlphaGroup g && g.Enabled && !g.IsDestroyed) alpha *= g.Alpha;
            }
        }
        return true;
    }

    private void CollectInterface()
    {
        uiCount = 0;
        batches.Clear();
        roots.Clear();
        var all = context.Objects.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is IInterfaceRoot && c.IsActiveAndEnabled && !HasRootAbove(c.Transform)) roots.Add(c);
        }
        roots.Sort(static (a, b) =>
        {
            int c = ((IInterfaceRoot)a).SortOrder.CompareTo(((IInterfaceRoot)b).SortOrder);
            return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
        });
        foreach (var root in roots)
        {
            int start = uiCount;
            // The root defines the virtual screen: its own transform is not part of the map.
            Walk(root.SceneObject, Affine2.Identity, 1f);
            if (uiCount > start) batches.Add(new InterfaceBatch((IInterfaceRoot)root, start, uiCount - start));
        }
    }

    private static bool HasRootAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var components = p.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IInterfaceRoot) return true;
        }
        return false;
    }

    private void Walk(SceneObject obj, Affine2 m, float alpha)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is AlphaGroup g && g.Enabled && !g.IsDestroyed) alpha *= g.Alpha;
        if (alpha <= 0f) return;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Visual v || !v.Enabled || v.IsDestroyed) continue;
            var tint = v.Tint;
            tint = tint.WithAlpha(tint.A * alpha);
            if (tint.A > 0f) Add(ref ui, ref uiCount, new RenderItem(v, m, tint, 0, 0));
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var co = child.SceneObject;
            if (!co.ActiveSelf || co.IsDestroyed) continue;
            Walk(co, m.Compose(child.LocalMatrix), alpha);
        }
    }

    private static void Add(ref RenderItem[] buffer, ref int count, in RenderItem item)
    {
        if (count == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = item;
    }
}
