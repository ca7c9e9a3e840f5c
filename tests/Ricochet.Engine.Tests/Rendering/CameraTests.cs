/*
 * Checks that the camera's world-to-screen matrix gives the same pixels as its point conversion,
 * and that a 16:9 viewport frames the intended level area, on screens of different shapes.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The last four numbers are the viewport as fractions of the screen, chosen to give 16:9
    /// pixels: 768 * 0.75 = 576 beside 1024, and 2160 * 0.888889 = 1920 beside 1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f)]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(2160, 1080, 0.055556f, 0f, 0.888889f, 1f)]
    public void MatrixAgreesWithPointConversionAndShowsTheLevelArea(int width, int height, float x, float y, float w, float h)
    {
        var host = new HeadlessHost();
        host.Context.Screen.Resize(width, height);
        var obj = new SceneObject("cam") { Tag = "MainCamera" };
        obj.Transform.LocalPosition = new Vector3(0.3f, -0.2f, -10f);
        var cam = obj.AddComponent<Camera>();
        cam.Viewport = new Vector4(x, y, w, h);
        var m = cam.WorldToScreenMatrix;
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(9.6f, 5.4f), new Vector2(-3, 2) })
        {
            var expected = cam.WorldToScreenPoint(new Vector3(p, 0)).XY();
            var actual = m.Apply(p);
            Assert.Equal(expected.X, actual.X, 2);
            Assert.Equal(expected.Y, actual.Y, 2);
        }
        // A 16:9 viewport shows exactly the 19.2 x 10.8 level area around the camera.
        var rect = cam.PixelRect;
        // Half the area added to the camera's position is its upper right corner, which must land
        // on the far corner of the pixel rectangle, to the nearest pixel.
        var corner = m.Apply(new Vector2(0.3f + 9.6f, -0.2f + 5.4f));
        Assert.Equal(rect.X + rect.Z, corner.X, 0);
        Assert.Equal(rect.Y + rect.W, corner.Y, 0);
    }
}
