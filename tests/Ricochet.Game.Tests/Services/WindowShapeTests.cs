using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Services.CameraFitting;
using Ricochet.Game.Startup;
using static Ricochet.Game.Tests.Services.ShapeScreens;

namespace Ricochet.Game.Tests.Services;

/// <summary>
/// Every screen on every window shape: each interface root is fitted to the game's 16:9 box (the height on
/// windows wider than 16:9, the width otherwise), follows resizes, draws nothing outside that box, and keeps its
/// text at 12 pixels or more down to the smallest window the game allows.
/// </summary>
public class WindowShapeTests
{
    private const float MinTextPixels = 12f;

    public static TheoryData<string> Screens() => new(All);

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenShowsWholeInsideThePlayBoxOnEveryWindowShape(string screen)
    {
        // Opened at one size, then taken through every other one as a player resizing the window would.
        var app = Open(screen, 1280, 720);
        // The frame-time overlay (F3) is text on the window too.
        FPSDisplay.shown = true;
        var problems = new List<string>();
        foreach (var (w, h) in Sizes.Append((CommandLine.MinWidth, CommandLine.MinHeight)))
        {
            app.Host.Context.Screen.Resize(w, h);
            app.Host.Step();
            problems.AddRange(Check(w, h));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(30)));
    }

    [Theory]
    [InlineData(ShapeScreens.Level, 2560, 1080)]
    [InlineData(ShapeScreens.Shop, 1080, 1920)]
    [InlineData(ShapeScreens.Result, 3440, 1440)]
    public void AScreenOpenedInAnOddWindowIsFittedAsOneResizedIntoIt(string screen, int width, int height)
    {
        Open(screen, width, height);
        var problems = Check(width, height).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
        Assert.NotEmpty(Roots());
    }

    private static IEnumerable<string> Check(int width, int height)
    {
        foreach (var overlay in EngineContext.Current.OverlayLabels)
            if (overlay.FontSize < MinTextPixels) yield return $"{width}x{height}: the overlay \"{overlay.Text}\" is {overlay.FontSize} px high";
        var box = PlayBox(width, height);
        Vector2 boxMin = new(box.X, box.Y), boxMax = boxMin + new Vector2(box.Z, box.W);
        if (Camera.Main is { } camera && Vector4.Distance(camera.PixelRect, box) > 0.5f)
            yield return $"{width}x{height}: the level is shown in {camera.PixelRect}, not the play box {box}";
        foreach (var root in Roots())
        {
            string at = $"{width}x{height} {root.SceneObject.Name}";
            if (root.GetComponent<IphoneXCam>() == null) yield return $"{at}: the root has no IphoneXCam";
            var rootBox = root.ScreenBox;
            if (Vector4.Distance(rootBox, box) > 0.5f) yield return $"{at}: fitted to {rootBox}, not the play box {box}";
            foreach (var widget in DrawnWidgets(root))
            {
                var (min, max) = ScreenRect(root, widget);
                bool coversBox = min.X <= boxMin.X + 1f && min.Y <= boxMin.Y + 1f && max.X >= boxMax.X - 1f && max.Y >= boxMax.Y - 1f;
                bool inside = min.X >= boxMin.X - 1f && min.Y >= boxMin.Y - 1f && max.X <= boxMax.X + 1f && max.Y <= boxMax.Y + 1f;
                bool away = min.X >= boxMax.X || max.X <= boxMin.X || min.Y >= boxMax.Y || max.Y <= boxMin.Y;
                // Backdrops and shades cover the whole box and are cut to it, and a page waiting beside a paged
                // view is wholly outside it; anything else must lie inside, or it would show cut.
                if (!coversBox && !inside && !away) yield return $"{at}: {PathOf(widget)} reaches {min}..{max}, across the play box's edge {boxMin}..{boxMax}";
                if (inside && (min.X < -1f || min.Y < -1f || max.X > width + 1f || max.Y > height + 1f)) yield return $"{at}: {PathOf(widget)} is off the window";
                if (widget is UILabel { Text.Length: > 0 } label && TextPixels(root, label) < MinTextPixels - 0.01f)
                    yield return $"{at}: {PathOf(label)} \"{label.Text}\" is {TextPixels(root, label):0.0} px high";
            }
        }
    }

    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1921, 1080, true)]
    [InlineData(1919, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1281, 720, true)]
    [InlineData(2160, 1080, true)]
    [InlineData(1990, 1000, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1080, 1920, false)]
    public void TheInterfaceFitsTheHeightOnlyOnWindowsWiderThan16By9(int width, int height, bool fitsHeight)
    {
        var root = NewRoot(width, height, out _);
        Assert.Equal(fitsHeight, root.MatchHeight);
        Assert.Equal(fitsHeight, ScreenFit.FitsHeight(width, height));
        // Either way the virtual screen lands exactly on the 16:9 box.
        Assert.True(Vector4.Distance(PlayBox(width, height), root.ScreenBox) < 0.01f, $"{root.ScreenBox} vs {PlayBox(width, height)}");
    }

    [Fact]
    public void TheFittingFollowsEveryResizeAndIsInPlaceBeforeTheFirstFrame()
    {
        var root = NewRoot(2560, 1080, out var host);
        Assert.True(root.MatchHeight);
        host.Step();

        host.Context.Screen.Resize(1024, 768);
        Assert.False(root.MatchHeight);
        Assert.Equal(new Vector4(0, 96, 1024, 576), root.ScreenBox);
        host.Context.Screen.Resize(3440, 1440);
        Assert.True(root.MatchHeight);
        Assert.Equal(new Vector4(440, 0, 2560, 1440), root.ScreenBox);
    }

    private static UIRoot NewRoot(int width, int height, out Ricochet.Engine.Hosting.HeadlessHost host)
    {
        host = new Ricochet.Engine.Hosting.HeadlessHost();
        host.Context.Screen.Resize(width, height);
        var obj = new SceneObject("UI Root");
        var root = obj.AddComponent<UIRoot>();
        obj.AddComponent<IphoneXCam>();
        return root;
    }
}
