using System.Numerics;

namespace Ricochet.Game.Services.CameraFitting;

/// <summary>The sums behind the camera and interface fitting, kept apart so they can be checked for any screen.</summary>
public static class ScreenFit
{
    /// <summary>The game view's shape: 16:9.</summary>
    public const float TargetAspect = 16f / 9f;

    /// <summary>
    /// The normalised viewport (x, y from the bottom left, width, height) that shows a 16:9 view on a screen of
    /// this size: bars above and below on narrower screens, at the sides on wider ones.
    /// </summary>
    public static Vector4 Viewport(int width, int height)
    {
        float r = (float)width / height / TargetAspect;
        if (r < 1f) return new Vector4(0f, (1f - r) * 0.5f, 1f, r);
        float w = 1f / r;
        return new Vector4((1f - w) * 0.5f, 0f, w, 1f);
    }

    /// <summary>
    /// Whether the interface should fit the screen's height rather than its width: on any screen wider than
    /// 16:9, so that the interface lands on the same 16:9 box as the game view and is always seen whole.
    /// Compared in whole numbers, so exactly 16:9 fits the width (which there is the same).
    /// </summary>
    public static bool FitsHeight(int width, int height) => (long)width * 9 > (long)height * 16;

    /// <summary>
    /// Height of a standard banner in pixels: 32, 50 or 90 density units by screen height, a unit being the
    /// dots per inch over 160 rounded to the nearest whole number (halves to even).
    /// </summary>
    public static int BannerHeight(float dpi, int screenHeight)
    {
        int s = (int)Math.Round(dpi / 160f, MidpointRounding.ToEven);
        if (screenHeight <= 400 * s) return 32 * s;
        if (screenHeight <= 720 * s) return 50 * s;
        return 90 * s;
    }
}
