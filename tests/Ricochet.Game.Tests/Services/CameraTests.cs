/*
 * Checks the two camera shakers, the fitting of the view to 16:9 and the banner height
 * calculation. LevelCamera builds a camera with CameraScript, whose shake runs on real time;
 * CameraController is set up by hand because its shake runs on scaled time. Both must bring the
 * camera back exactly to its rest position. The tests request a shake or resize the screen, step
 * the host and read the position or viewport.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;
using Ricochet.Game.Services;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Tests.Services;

public class CameraTests
{
    private static readonly Vector3 Rest = new(1f, 2f, -10f);
    private readonly HeadlessHost host;

    public CameraTests()
    {
        host = new HeadlessHost();
        GameServices.Log = _ => { };
    }

    private (Camera Camera, CameraScript Script) LevelCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // Placed before the components are added and the first step runs, so that the script
        // starts from Rest, the position the shake tests expect it to return to.
        obj.Transform.Position = Rest;
        var camera = obj.AddComponent<Camera>();
        var script = obj.AddComponent<CameraScript>();
        script.shakeAmount = 0.3f;
        host.Step();
        return (camera, script);
    }

    /// <summary>
    /// Viewports are fractions of the window. 1024 x 768 is 4:3, and 1.3333 / 1.7778 gives a height
    /// of 0.75 with bars of 0.125 above and below. 2160 x 1080 is 2:1, wider than 16:9, so the
    /// width shrinks to 0.888889 and the bars move to the sides.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f)]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(1280, 800, 0f, 0.05f, 1f, 0.9f)]
    [InlineData(2160, 1080, 0.055556f, 0f, 0.888889f, 1f)]
    [InlineData(2436, 1125, 0.089491f, 0f, 0.821018f, 1f)]
    public void TheViewIsFittedTo16By9AndRefittedOnResize(int width, int height, float x, float y, float w, float h)
    {
        host.Context.Screen.Resize(width, height);
        var (camera, _) = LevelCamera();
        AssertViewport(new Vector4(x, y, w, h), camera.Viewport);

        // No step follows, so the resize itself has to trigger the new fit.
        host.Context.Screen.Resize(1024, 768);
        AssertViewport(new Vector4(0f, 0.125f, 1f, 0.75f), camera.Viewport);
    }

    private static void AssertViewport(Vector4 expected, Vector4 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
        Assert.Equal(expected.Z, actual.Z, 5);
        Assert.Equal(expected.W, actual.W, 5);
    }

    [Fact]
    public void AShakeDuringAPausePlaysOutAndComesBackToRest()
    {
        var (_, script) = LevelCamera();
        script.shakeCam();
        Time.TimeScale = 0f;
        host.RunSeconds(0.1f);
        Assert.NotEqual(Rest, script.Transform.Position);
        // The offset may not exceed shakeAmount; the small addition only absorbs float rounding.
        Assert.InRange(Vector3.Distance(Rest, script.Transform.Position), 0f, 0.3f + 1e-5f);

        // Brings the total to 0.21 seconds, just past the 0.2 second shake.
        host.RunSeconds(0.11f);
        Assert.Equal(0f, script.shakeDuration);
        Assert.Equal(Rest, script.Transform.Position);
    }

    [Fact]
    public void TwoRequestsATenthApartEndOneFifthAfterTheSecond()
    {
        var (_, script) = LevelCamera();
        script.shakeCam();
        // Six frames are a tenth of a second, so half of the first shake is left. The second
        // request must restart it at 0.2; adding the two would leave 0.3.
        host.RunFrames(6);
        script.shakeCam();
        int frames = 0;
        // The frame limit keeps a shake that never ends from hanging the test.
        while (script.shakeDuration > 0f && frames < 100)
        {
            host.Step();
            frames++;
        }
        Assert.InRange(frames * host.FrameTime, 0.2f - 1e-4f, 0.2f + 1.5f * host.FrameTime);
        Assert.Equal(Rest, script.Transform.Position);
    }

    [Fact]
    public void TheSecondShakerRunsOnScaledTimeAndHoldsTheCameraAtRest()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = Rest;
        obj.AddComponent<Camera>();
        var shaker = obj.AddComponent<CameraController>();
        host.Step();
        shaker.ShakeCamera();
        Assert.Equal(CameraController.ShakeTime, shaker.shakeDuration);

        Time.TimeScale = 0f;
        host.RunFrames(10);
        // The countdown stands still while time is frozen, yet the camera may still be offset, by
        // at most 0.01 * 0.4 = 0.004.
        Assert.Equal(CameraController.ShakeTime, shaker.shakeDuration);
        Assert.InRange(Vector3.Distance(Rest, obj.Transform.Position), 0f, 0.01f * 0.4f + 1e-5f);

        Time.TimeScale = 1f;
        host.RunSeconds(2.05f);
        Assert.Equal(0f, shaker.shakeDuration);
        // Moves the idle camera away by hand; the next frame must put it back, so other code can't
        // move it directly while this component runs.
        obj.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(Rest, obj.Transform.Position);
    }

    [Fact]
    public void TheSecondShakerNeedsItsCamera()
    {
        var shaker = new SceneObject("No camera").AddComponent<CameraController>();
        host.Step();
        shaker.ShakeCamera();
        Assert.Equal(0f, shaker.shakeDuration);
    }

    /// <summary>
    /// The cases fit a density of dpi / 160 rounded half to even, with heights of 32, 50 or 90
    /// times that, split at 400 and 720 density-independent pixels. For 240 dpi, 1.5 rounds to 2,
    /// 800 / 2 = 400 and the result is 32 * 2 = 64. For 400 dpi, 2.5 also rounds to 2, 1441 / 2 =
    /// 720.5 and the result is 180. At 60 dpi the density rounds to 0, and so does the banner.
    /// </summary>
    [Theory]
    [InlineData(160f, 400, 32)]
    [InlineData(160f, 401, 50)]
    [InlineData(160f, 720, 50)]
    [InlineData(160f, 721, 90)]
    [InlineData(240f, 800, 64)]
    [InlineData(400f, 1441, 180)]
    [InlineData(560f, 2000, 200)]
    [InlineData(60f, 300, 0)]
    public void BannerHeightFollowsDensityAndScreenHeight(float dpi, int height, int expected)
    {
        Assert.Equal(expected, ScreenFit.BannerHeight(dpi, height));
    }

    [Fact]
    public void ResizeCamMovesThePixelViewportDownByTheBanner()
    {
        host.Context.Screen.Dpi = 160f;
        var (camera, script) = LevelCamera();
        // At 160 dpi a height of 1080 gives a 90 pixel banner, so the rectangle moves down by 90
        // and keeps its full size.
        script.resizeCam(null, EventArgs.Empty);
        Assert.Equal(new Vector4(0, -90, 1920, 1080), camera.PixelRect);
    }
}
