/*
 * Checks what RenderList gathers from a scene and in which order. Each test builds objects
 * carrying Probe visuals, calls Collect, and only then reads the results. Visuals under an
 * interface root go to the Interface list, grouped into one batch per root, and the others go to
 * World. World items are sorted by their keys, while interface items follow the object tree.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Tests.Core;

namespace Ricochet.Engine.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// Draws nothing, since these tests look at the collected list and never at pixels.
    /// </summary>
    internal sealed class Probe : Visual
    {
        public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint) { }
    }

    /// <summary>
    /// Marks its object as an interface root, so visuals on it or below it are collected as
    /// interface items.
    /// </summary>
    internal sealed class TestRoot : Component, IInterfaceRoot
    {
        public Affine2 VirtualToScreen => Affine2.Identity;
        public Vector4 ScreenBox => new(0, 0, 1920, 1080);
        public int SortOrder { get; set; }
    }

    private static Probe AddProbe(SceneObject obj, int layer = 0, int order = 0)
    {
        var p = obj.AddComponent<Probe>();
        p.SortingLayer = layer;
        p.OrderInLayer = order;
        return p;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        // Passing false keeps the child's local values as they are instead of preserving its world
        // position.
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    private static string[] Names(ReadOnlySpan<RenderItem> items)
    {
        var names = new string[items.Length];
        for (int i = 0; i < items.Length; i++) names[i] = items[i].Visual.Name;
        return names;
    }

    [Fact]
    public void WorldVisualsSortByLayerThenOrderThenCreation()
    {
        var host = new HeadlessHost();
        AddProbe(new SceneObject("front"), layer: 2, order: -5);
        AddProbe(new SceneObject("back"), layer: -1, order: 100);
        AddProbe(new SceneObject("midLate"), layer: 0, order: 3);
        AddProbe(new SceneObject("midEarlyOrder"), layer: 0, order: -3);
        AddProbe(new SceneObject("midLate2"), layer: 0, order: 3);
        var list = new RenderList(host.Context);
        list.Collect();
        // Layer outranks order, so "back" comes first despite order 100 and "front" last despite
        // -5. "midLate" and "midLate2" tie on both keys and keep their creation order.
        Assert.Equal(["back", "midEarlyOrder", "midLate", "midLate2", "front"], Names(list.World));
        Assert.Empty(list.Interface.ToArray());
    }

    [Fact]
    public void InactiveObjectsAndDisabledVisualsAreLeftOut()
    {
        var host = new HeadlessHost();
        AddProbe(new SceneObject("shown"));
        var hiddenParent = new SceneObject("hiddenParent");
        AddProbe(Child(hiddenParent, "hiddenChild"));
        // Only the parent is switched off, so the child must be left out because of its ancestor.
        hiddenParent.SetActive(false);
        AddProbe(new SceneObject("disabled")).Enabled = false;
        var root = new SceneObject("ui");
        root.AddComponent<TestRoot>();
        AddProbe(Child(root, "uiShown"));
        var off = Child(root, "uiOff");
        AddProbe(Child(off, "uiOffChild"));
        off.SetActive(false);
        AddProbe(Child(root, "uiDisabled")).Enabled = false;
        var list = new RenderList(host.Context);
        list.Collect();
        Assert.Equal(["shown"], Names(list.World));
        Assert.Equal(["uiShown"], Names(list.Interface));
    }

    [Fact]
    public void InterfaceDrawsDepthFirstInSiblingOrderWithRootsBySortOrder()
    {
        var host = new HeadlessHost();
        var top = new SceneObject("topRoot");
        // The root with the higher sort order is created first, so creation order alone would give
        // the wrong result.
        top.AddComponent<TestRoot>().SortOrder = 10;
        AddProbe(Child(top, "top.a"));
        var low = new SceneObject("lowRoot");
        low.AddComponent<TestRoot>().SortOrder = -1;
        // This visual sits on the root object itself and is drawn before the root's children.
        AddProbe(low);
        var panel = Child(low, "panel");
        AddProbe(panel, layer: 99); // sort keys do not reorder interface objects
        var button = Child(panel, "button");
        AddProbe(button);
        AddProbe(Child(button, "label"));
        var second = Child(low, "second");
        AddProbe(second, layer: -99);
        // "second" was created after "panel", and moving it to index 0 must put it ahead of the
        // panel's whole subtree.
        second.Transform.SetSiblingIndex(0);

        var list = new RenderList(host.Context);
        list.Collect();
        Assert.Equal(["lowRoot", "second", "panel", "button", "label", "top.a"], Names(list.Interface));
        Assert.Equal(2, list.InterfaceBatches.Count);
        // Start and Count cut the shared Interface list into batches: five items from 0 for the
        // low root, then one from 5 for the top root.
        Assert.Equal((-1, 0, 5), (list.InterfaceBatches[0].Root.SortOrder, list.InterfaceBatches[0].Start, list.InterfaceBatches[0].Count));
        Assert.Equal((10, 5, 1), (list.InterfaceBatches[1].Root.SortOrder, list.InterfaceBatches[1].Start, list.InterfaceBatches[1].Count));
    }

    [Fact]
    public void AlphaGroupsMultiplyIntoTheTint()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var child = Child(parent, "child");
        child.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var probe = AddProbe(child);
        probe.Tint = new Color(1f, 0.5f, 0.25f, 0.8f);
        var off = Child(parent, "groupDisabled");
        // A disabled group contributes nothing, so this probe gets only the parent's 0.5.
        off.AddComponent<AlphaGroup>().Enabled = false;
        AddProbe(off);
        var invisible = Child(parent, "invisible");
        // An alpha of zero removes the visual from the list altogether, which is why "invisible"
        // is missing from the names below.
        invisible.AddComponent<AlphaGroup>().Alpha = 0f;
        AddProbe(invisible);

        var root = new SceneObject("ui");
        root.AddComponent<TestRoot>();
        root.AddComponent<AlphaGroup>().Alpha = 0.25f;
        AddProbe(Child(root, "uiChild")).Tint = new Color(1, 1, 1, 0.5f);

        var list = new RenderList(host.Context);
        list.Collect();
        Assert.Equal(["child", "groupDisabled"], Names(list.World));
        // The two nested groups give 0.5 * 0.5 = 0.25, which scales only the tint's alpha and
        // leaves red, green and blue alone.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.8f * 0.25f), list.World[0].Tint);
        Assert.Equal(0.5f, list.World[1].Tint.A);
        // A group on the root object counts as well: 0.25 * 0.5 = 0.125.
        Assert.Equal(0.125f, list.Interface[0].Tint.A);
    }

    [Fact]
    public void WorldItemsCarryMirroredWorldTransformAndInterfaceItemsAreRelativeToTheRoot()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        // Half a turn about Y flips the child's offset from +1 to -1 in x, so it lands at (2 - 1,
        // 1) = (1, 1). The flip also makes the determinant negative.
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var child = Child(parent, "child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        AddProbe(child);

        var root = new SceneObject("ui");
        root.Transform.LocalPosition = new Vector3(500, 500, 0);
        root.Transform.LocalScale = new Vector3(3, 3, 1);
        root.AddComponent<TestRoot>();
        var panel = Child(root, "panel");
        panel.Transform.LocalPosition = new Vector3(100, 0, 0);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var label = Child(panel, "label");
        label.Transform.LocalPosition = new Vector3(10, 5, 0);
        AddProbe(label);

        var list = new RenderList(host.Context);
        list.Collect();
        var w = list.World[0].LocalToTarget;
        Assert.Equal(new Vector2(1, 1), w.Apply(Vector2.Zero));
        Assert.True(w.Determinant < 0);
        // The panel gives 100 + 2 * 10 = 120 and 2 * 5 = 10. The root's own position of 500 and
        // scale of 3 must not appear.
        Assert.Equal(new Vector2(120, 10), list.Interface[0].LocalToTarget.Apply(Vector2.Zero));
    }

    [Fact]
    public void SteadyFramesCollectWithoutAllocating()
    {
        var host = new HeadlessHost();
        for (int i = 0; i < 300; i++)
        {
            var o = new SceneObject("w" + i);
            o.AddComponent<AlphaGroup>();
            // Order falls as creation goes on, so the sort has real work to do in every layer.
            AddProbe(o, layer: i % 3, order: -i);
        }
        var root = new SceneObject("ui");
        root.AddComponent<TestRoot>();
        for (int i = 0; i < 50; i++) AddProbe(Child(root, "u" + i));
        var list = new RenderList(host.Context);
        // Growing buffers may allocate during the first calls, so two run before anything is
        // measured.
        list.Collect();
        list.Collect();
        Assert.Equal(0, SteadyAllocation.Bytes(list.Collect, repeats: 10));
        Assert.Equal(300, list.World.Length);
    }
}
