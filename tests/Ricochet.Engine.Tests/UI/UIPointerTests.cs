/*
 * Checks which scene object UIPointer reports at a screen position. Tests lay out elements in
 * virtual units, convert the probed point with the fixture's Screen method and ask
 * UIPointer.ObjectAt. They cover draw order, elements that cannot be hit, transformed shapes and
 * competing roots. The last test moves the scripted pointer instead and reads the hovered object
 * after a host step.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UIPointerTests
{
    [Fact]
    public void TheObjectUnderThePointerIsTheTopmostRaycastTarget()
    {
        var ui = new UiFixture();
        var background = ui.Element("background", Vector2.Zero, new Vector2(1920, 1080));
        var panel = ui.Element("panel", new Vector2(100, 0), new Vector2(600, 400));
        var button = ui.Element("button", new Vector2(0, 0), new Vector2(200, 100), panel.Transform);
        ui.Element("caption", new Vector2(0, 0), new Vector2(200, 100), button.Transform, raycast: false);
        var later = ui.Element("later sibling", new Vector2(600, 0), new Vector2(400, 400));

        SceneObject? At(float x, float y) => UIPointer.ObjectAt(ui.Screen(new Vector2(x, y)));

        // The button sits at its parent's origin, so it covers x 0 to 200 and y -50 to 50. The
        // panel covers x -200 to 400, the later sibling 400 to 800, and the virtual screen ends at
        // x 960.
        Assert.Same(button, At(100, 0));        // child over parent, and the caption is no target
        Assert.Same(panel, At(300, 150));
        Assert.Same(later, At(450, 0));         // a later sibling is drawn over the panel
        Assert.Same(background, At(-800, 400));
        Assert.Null(At(1000, 0));               // off the virtual screen
    }

    [Fact]
    public void HiddenDisabledAndCollapsedElementsAreNotHit()
    {
        var ui = new UiFixture();
        var background = ui.Element("background", Vector2.Zero, new Vector2(1920, 1080));
        // These three come after the background and cover the probed centre, so one that still
        // counted would be returned in its place.
        var hidden = ui.Element("hidden", Vector2.Zero, new Vector2(100, 100));
        var switchedOff = ui.Element("switched off", Vector2.Zero, new Vector2(100, 100));
        var collapsed = ui.Element("collapsed", Vector2.Zero, new Vector2(100, 100));
        hidden.SetActive(false);
        switchedOff.GetComponent<UIElement>()!.Enabled = false;
        collapsed.Transform.LocalScale = Vector3.Zero;

        Assert.Same(background, UIPointer.ObjectAt(ui.Screen(Vector2.Zero)));
    }

    [Fact]
    public void HitTestingFollowsScaleRotationAndPivot()
    {
        var ui = new UiFixture();
        var bar = ui.Element("bar", Vector2.Zero, new Vector2(400, 40));
        // After a quarter turn the 400 x 40 bar covers x -20 to 20 and y -200 to 200, so (0, 180)
        // hits and (180, 0) misses.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var corner = ui.Element("corner", new Vector2(500, 300), new Vector2(100, 100));
        corner.GetComponent<UIElement>()!.Pivot = new Vector2(0, 1); // hangs down and right from its origin
        // Doubled from its top left origin, the element covers x 500 to 700 and y 100 to 300.
        // (690, 110) is just inside; (490, 290) is outside, though a centred pivot would have
        // included it.
        corner.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.Same(bar, UIPointer.ObjectAt(ui.Screen(new Vector2(0, 180))));
        Assert.Null(UIPointer.ObjectAt(ui.Screen(new Vector2(180, 0))));
        Assert.Same(corner, UIPointer.ObjectAt(ui.Screen(new Vector2(690, 110))));
        Assert.Null(UIPointer.ObjectAt(ui.Screen(new Vector2(490, 290))));
    }

    [Fact]
    public void RootsWithAHigherSortOrderAreOnTop()
    {
        var ui = new UiFixture();
        var popupRoot = new SceneObject("Popup Root").AddComponent<UIRoot>();
        var popup = ui.Element("popup", Vector2.Zero, new Vector2(300, 300), popupRoot.Transform);
        var scene = ui.Element("scene", Vector2.Zero, new Vector2(300, 300));

        // Popup and scene cover the same area, so the sort order of their roots decides: 10 puts
        // the popup above the fixture's root, -1 below it.
        popupRoot.SortOrder = 10;
        Assert.Same(popup, UIPointer.ObjectAt(ui.Screen(Vector2.Zero)));
        popupRoot.SortOrder = -1;
        Assert.Same(scene, UIPointer.ObjectAt(ui.Screen(Vector2.Zero)));
    }

    [Fact]
    public void TheHoveredObjectFollowsThePointerEachFrameOnAScaledWindow()
    {
        var ui = new UiFixture(screenWidth: 960, screenHeight: 540);
        var left = ui.Element("left", new Vector2(-400, 0), new Vector2(200, 200));
        var right = ui.Element("right", new Vector2(400, 0), new Vector2(200, 200));

        // The window's centre is (480, 270), so x becomes 480 - 400 * 0.5 = 280. HoveredObject is
        // refreshed during the step, so it is read after it.
        ui.Host.Script.Move(new Vector2(280, 270)); // virtual (-400, 0) at half scale
        ui.Host.Step();
        Assert.Same(left, UIPointer.HoveredObject);
        Assert.Same(left, UIPointer.ObjectUnderPointer());

        ui.Host.Script.Move(new Vector2(680, 270));
        ui.Host.Step();
        Assert.Same(right, UIPointer.HoveredObject);
    }
}
