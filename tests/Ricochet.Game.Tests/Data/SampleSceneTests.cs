/*
 * Configures the game on a headless host, then checks which scene name comes back, what the sample
 * scene submits for drawing, and that a scripted click reaches its counter.
 */
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Composition;
using Ricochet.Game.Startup;

namespace Ricochet.Game.Tests.Data;

public class SampleSceneTests
{
    [Fact]
    public void BootstrapOpensTheAskedSceneOrTheDefault()
    {
        var host = new HeadlessHost();
        Assert.Equal(GameBootstrap.DefaultScene, GameBootstrap.Configure(host.Context, new StartOptions()));
        Assert.Equal("Elsewhere", GameBootstrap.Configure(host.Context, new StartOptions { Scene = "Elsewhere" }));
        Assert.True(host.Context.Scenes.Has(GameBootstrap.DefaultScene));
    }

    [Fact]
    public void SampleSceneDrawsWorldAndInterfaceAndItsButtonCounts()
    {
        var host = new HeadlessHost();
        GameBootstrap.Configure(host.Context, new StartOptions());
        host.LoadScene(SampleScene.Name);
        Assert.NotNull(Camera.Main);
        var list = new RenderList(host.Context);
        list.Collect();
        Assert.True(list.World.Length >= 10);
        // Position matters as well as presence: the backdrop has to be the first entry of the
        // world list.
        Assert.Equal("Backdrop", list.World[0].Visual.Name);
        Assert.Single(list.InterfaceBatches);

        var root = host.Context.Objects.LiveObjects.First(o => o.Name == "UI Root").GetComponent<Ricochet.Engine.UI.UIRoot>()!;
        var button = SceneObject.Find("Button")!;
        // The button's position is in the interface's virtual units while the pointer script works
        // in screen points, so it is converted through the root first.
        var at = root.VirtualToScreenPoint(button.Transform.Position.XY());
        host.Script.Press(at);
        // The step between press and release gives the game a frame with the pointer down; the
        // counter must then read exactly 1.
        host.Step();
        host.Script.Release(at);
        host.Step();
        Assert.Equal(1, SceneObject.FindObjectOfType<SampleClickCounter>()!.Clicks);
    }
}
