/*
 * Checks paging with UIScrollView and UICenterOnChild on the same object. Build lays out five
 * pages and steps once, so the components have started before a test acts. Tests then call
 * CenterOn or drag with the scripted pointer, run frames until movement ends, and check which page
 * is centred. Some also count button clicks, because a press that turns into a drag must not
 * click.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UIScrollViewTests
{
    /// <summary>
    /// Equal to the virtual screen's width, so page i starts at i * 1920 and one page fills the
    /// view.
    /// </summary>
    private const float PageWidth = 1920f;

    /// <summary>Five full-screen pages side by side under one scroll view, each with a button in its middle.</summary>
    private static (UiFixture Ui, UIScrollView Scroll, UICenterOnChild Center, List<SceneObject> Pages) Build()
    {
        var ui = new UiFixture();
        var viewObject = new SceneObject("pages");
        viewObject.Transform.SetParent(ui.Root.Transform, false);
        var scroll = viewObject.AddComponent<UIScrollView>();
        var center = viewObject.AddComponent<UICenterOnChild>();
        var pages = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var page = ui.Element($"page{i}", new Vector2(i * PageWidth, 0), new Vector2(PageWidth, 1080), viewObject.Transform);
            ui.Button($"level{i}", Vector2.Zero, new Vector2(300, 300), page.Transform);
            pages.Add(page);
        }
        ui.Host.Step();
        return (ui, scroll, center, pages);
    }

    /// <summary>
    /// World x, which is 0 when the page is centred, since the root's origin is the middle of the
    /// screen.
    /// </summary>
    private static float ScreenXOf(SceneObject page) => page.Transform.Position.X;

    [Fact]
    public void CentringOnAChildReportsItAndGlidesItToTheCentreWhileTimeIsFrozen()
    {
        var (ui, _, center, pages) = Build();
        var reported = new List<SceneObject>();
        center.Centered += reported.Add;
        int finished = 0;
        center.Finished += () => finished++;
        // With scaled time stopped, the glide can finish only if it runs on unscaled time.
        Time.TimeScale = 0f;

        center.CenterOn(pages[3].Transform);

        // Centered is raised by CenterOn itself, before a frame has run; Finished comes when the
        // glide ends.
        Assert.Equal([pages[3]], reported);
        Assert.Same(pages[3], center.CenteredObject);
        Assert.True(ui.Host.RunUntil(() => finished == 1, 120));
        Assert.Equal(0f, ScreenXOf(pages[3]), 3);
    }

    [Fact]
    public void DraggingAndReleasingSnapsToTheNearestChildWithoutClicking()
    {
        var (ui, scroll, center, pages) = Build();
        var reported = new List<SceneObject>();
        center.Centered += reported.Add;
        int clicks = 0;
        pages[0].Transform.GetChild(0).SceneObject.GetComponent<UIButton>()!.OnClick.Add(() => clicks++);

        // The drag leaves page 0 at -1200 and page 1 at 1920 - 1200 = 720, so page 1 is nearer the
        // centre. The press starts on page 0's button, which is why the click count matters.
        ui.Drag(new Vector2(0, 0), new Vector2(-1200, 0)); // more than half a page to the left
        ui.Host.RunUntil(() => !scroll.IsMoving, 240);

        Assert.Equal(0, clicks);
        Assert.Equal([pages[1]], reported);
        Assert.Equal(0f, ScreenXOf(pages[1]), 3);
        Assert.Equal(0f, pages[1].Transform.Position.Y, 3); // a horizontal view never moves vertically
    }

    [Fact]
    public void AShortDragSnapsBackUnlessItPassesTheNextPageThreshold()
    {
        var (ui, scroll, center, pages) = Build();
        center.CenterOn(pages[0].Transform, instant: true);

        // By distance page 0 wins, at -300 against 1620 for page 1, so the view returns to it.
        ui.Drag(Vector2.Zero, new Vector2(-300, 0));
        ui.Host.RunUntil(() => !scroll.IsMoving, 240);
        Assert.Same(pages[0], center.CenteredObject);

        // A drag of 300 now passes the threshold of 200 and moves one page in the drag's
        // direction, although the old page is still nearer.
        center.NextPageThreshold = 200f;
        ui.Drag(Vector2.Zero, new Vector2(-300, 0));
        ui.Host.RunUntil(() => !scroll.IsMoving, 240);
        Assert.Same(pages[1], center.CenteredObject);

        ui.Drag(Vector2.Zero, new Vector2(300, 0)); // and back
        ui.Host.RunUntil(() => !scroll.IsMoving, 240);
        Assert.Same(pages[0], center.CenteredObject);
    }

    [Fact]
    public void APressThatBarelyMovesStillClicksAButtonInsideTheView()
    {
        var (ui, scroll, _, pages) = Build();
        int clicks = 0;
        pages[0].Transform.GetChild(0).SceneObject.GetComponent<UIButton>()!.OnClick.Add(() => clicks++);

        // Five units is too little to start a drag, so the button under the press keeps its click.
        ui.Drag(Vector2.Zero, new Vector2(-5, 0));

        Assert.Equal(1, clicks);
        Assert.False(scroll.IsDragging);
    }
}
