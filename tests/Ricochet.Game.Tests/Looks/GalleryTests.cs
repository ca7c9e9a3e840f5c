/*
 * Opens the gallery scene on a headless host and goes once through its pages, checking at each
 * stop that a single page is active and that it puts something into the world's render list.
 */
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Composition.Gallery;
using Ricochet.Game.Startup;

namespace Ricochet.Game.Tests.Looks;

public class GalleryTests
{
    [Fact]
    public void GalleryOpensFromTheCommandLineAndTurnsEveryPage()
    {
        var host = new HeadlessHost();
        Assert.Equal(GalleryScene.Name, GameBootstrap.Configure(host.Context, new StartOptions { Scene = GalleryScene.Name }));
        host.LoadScene(GalleryScene.Name);
        var pages = SceneObject.FindObjectOfType<GalleryPages>()!;
        Assert.True(pages.Pages.Count >= 4);
        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < pages.Pages.Count; i++)
        {
            host.Step();
            var shown = pages.Pages.Where(p => p.ActiveSelf).ToList();
            Assert.Single(shown);
            seen.Add(shown[0]);
            var list = new RenderList(host.Context);
            list.Collect();
            Assert.NotEmpty(list.World.ToArray());
            host.RunFrames(GalleryPages.FramesPerPage);
        }
        // As many different pages as stops means that none was skipped and none came up twice.
        Assert.Equal(pages.Pages.Count, seen.Count);
    }
}
