/*
 * Checks how UIRoot maps the 1920 x 1080 virtual screen onto windows of other shapes. The scale is
 * window width / 1920, or window height / 1080 when MatchHeight is set, and the virtual origin
 * lands on the window's centre. Each test sizes the fixture's screen and compares points, visible
 * size, box or scale with worked numbers.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UIRootTests
{
    [Theory]
    // screen width, height, match height, virtual point, expected screen point
    [InlineData(1920, 1080, false, 0, 0, 960, 540)]
    [InlineData(1920, 1080, false, 960, 540, 1920, 1080)]
    [InlineData(1280, 720, false, -960, -540, 0, 0)]
    [InlineData(1280, 1024, false, 960, 0, 1280, 512)]
    [InlineData(2560, 1080, true, 960, 540, 2240, 1080)]
    [InlineData(2560, 1080, false, 0, 540, 1280, 1260)]
    [InlineData(3840, 1080, true, -960, 0, 960, 540)]
    public void FitsWidthOrHeightWithTheOriginAtTheCentre(int width, int height, bool matchHeight, float vx, float vy, float sx, float sy)
    {
        var ui = new UiFixture(screenWidth: width, screenHeight: height);
        ui.Root.MatchHeight = matchHeight;

        // A screen point is the window's centre plus the virtual point times the scale, with y up.
        // For 2560 x 1080 fitted to width the scale is 4/3, so y 540 lands at 540 + 720 = 1260,
        // above the window. Mapping back must return the input.
        var screen = ui.Root.VirtualToScreenPoint(new Vector2(vx, vy));
        var back = ui.Root.ScreenToVirtual(screen);

        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(vx, back.X, 2);
        Assert.Equal(vy, back.Y, 2);
    }

    [Fact]
    public void AWideWindowFittedToItsWidthShowsLessThanTheFullHeight()
    {
        var ui = new UiFixture(screenWidth: 2560, screenHeight: 1080);

        // The scale is 2560 / 1920 = 4/3, and 1080 / (4/3) leaves 810 virtual units of height.
        Assert.Equal(810f, ui.Root.VisibleSize.Y, 2);
        ui.Root.MatchHeight = true;
        Assert.Equal(new Vector2(2560, 1080), ui.Root.VisibleSize);
    }

    [Theory]
    // screen width, height, match height, expected box (x, y, width, height)
    [InlineData(1920, 1080, false, 0, 0, 1920, 1080)]
    [InlineData(2560, 1080, true, 320, 0, 1920, 1080)]
    [InlineData(1024, 768, false, 0, 96, 1024, 576)]
    [InlineData(1080, 1920, false, 0, 656.25f, 1080, 607.5f)]
    [InlineData(2560, 1080, false, 0, -180, 2560, 1440)]
    public void TheScreenBoxIsWhereTheVirtualScreenLands(int width, int height, bool matchHeight, float x, float y, float w, float h)
    {
        var ui = new UiFixture(screenWidth: width, screenHeight: height);
        ui.Root.MatchHeight = matchHeight;

        // The box is centred, so its origin goes negative when it overflows: 1440 high in a 1080
        // window starts at (1080 - 1440) / 2 = -180.
        Assert.Equal(new Vector4(x, y, w, h), ui.Root.ScreenBox);
    }

    [Fact]
    public void FollowsAResizedWindow()
    {
        var ui = new UiFixture();
        // The root already exists and no frame is stepped, so the scale must come from the current
        // screen size.
        ui.Host.Context.Screen.Resize(960, 540);

        Assert.Equal(0.5f, ui.Root.Scale);
        Assert.Equal(new Vector2(480, 270), ui.Root.VirtualToScreenPoint(Vector2.Zero));
    }
}
