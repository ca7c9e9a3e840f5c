using System.Globalization;
using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>Frame time and rate in the top left corner, smoothed; F3 shows and hides it on every screen.</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>Whether the overlay is drawn; kept across scenes so it stays on once switched on.</summary>
    public static bool shown { get => GameRun.Current.Frontend.fpsShown; set => GameRun.Current.Frontend.fpsShown = value; }

    /// <summary>The text is a fiftieth of the window's height, but never smaller than this.</summary>
    private const int MinTextPixels = 12;

    public float deltaTime;

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (Input.GetKeyDown(Key.F3)) shown = !shown;
    }

    protected override void OnGUI()
    {
        if (!shown || deltaTime <= 0f) return;
        int w = Screen.Width, h = Screen.Height;
        int s = Math.Max(MinTextPixels, h * 2 / 100);
        Overlay.Label(0, 0, w, s, Text(deltaTime), s, new Vector4(1, 1, 1, 1), TextAnchor.UpperLeft);
    }

    internal static string Text(float deltaTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
}
