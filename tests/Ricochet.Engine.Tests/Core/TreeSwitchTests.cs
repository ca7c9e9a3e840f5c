using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class TreeSwitchTests
{
    [Fact]
    public void The_first_switch_of_a_wide_tree_built_earlier_allocates_nothing()
    {
        // Only a host's first switch can grow its lists: a fresh host each time, and the least of three leaves out
        // a charge of the runtime's own.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            var host = new HeadlessHost();
            SceneObject panel;
            using (host.Context.Objects.BeginConstruction())
            {
                panel = new SceneObject("panel");
                for (int i = 0; i < 40; i++)
                {
                    var item = new SceneObject("item");
                    item.AddComponent(new MadeAheadTests.Quiet());
                    item.Transform.SetParent(panel.Transform);
                }
            }
            host.RunFrames(3);

            long before = GC.GetAllocatedBytesForCurrentThread();
            panel.SetActive(false);
            panel.SetActive(true);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(panel.Transform.GetChild(39).SceneObject.ActiveInHierarchy);
        }
        Assert.Equal(0, least);
    }
}
