using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class TreeSwitchTests
{
    [Fact]
    public void The_first_switch_of_a_wide_tree_built_earlier_allocates_nothing()
    {
        // Only a host's first switch can grow its lists: a fresh host each time, and the least of three leaves out
        // a charge of the runtime's own.
        var panels = new List<SceneObject>();
        long least = SteadyAllocation.LeastOf(() =>
        {
            var host = new HeadlessHost();
            using (host.Context.Objects.BeginConstruction())
            {
                var panel = new SceneObject("panel");
                panels.Add(panel);
                for (int i = 0; i < 40; i++)
                {
                    var item = new SceneObject("item");
                    item.AddComponent(new MadeAheadTests.Quiet());
                    item.Transform.SetParent(panel.Transform);
                }
            }
            host.RunFrames(3);
            var shown = panels[^1];
            return () =>
            {
                shown.SetActive(false);
                shown.SetActive(true);
            };
        });
        Assert.All(panels, p => Assert.True(p.Transform.GetChild(39).SceneObject.ActiveInHierarchy));
        Assert.Equal(0, least);
    }
}
