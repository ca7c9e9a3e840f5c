using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Services.CameraFitting;

/// <summary>
/// The level camera: fits the view to 16:9 with bars, and shakes briefly when level play asks. The shake runs
/// on unscaled time so it plays out during a pause. The view is fitted as soon as the scene is built, so its
/// first drawn frame already has its bars, and again whenever the window changes size.
/// </summary>
public sealed class CameraScript : Component
{
    /// <summary>Shake time of one request.</summary>
    public const float ShakeTime = 0.2f;

    public Vector3 originalPos;

    public Camera? camera;

    /// <summary>Shake time left; 0 when still.</summary>
    public float shakeDuration;

    /// <summary>Shake radius in world units (editor value).</summary>
    public float shakeAmount;

    private ScreenInfo? screen;

    /// <summary>A new request restarts the shake time; shakes do not add up.</summary>
    public void shakeCam() => shakeDuration = ShakeTime;

    /// <summary>Moves the pixel viewport down by a banner's height; shaped as an ads report handler.</summary>
    public void resizeCam(object? sender, EventArgs args)
    {
        int banner = CalculateBannerHeight();
        if (camera != null)
        {
            var r = camera.PixelRect;
            camera.PixelRect = new Vector4(r.X, r.Y - banner, r.Z, r.W);
        }
        GameServices.Log($"Banner height: {banner} px");
    }

    public int CalculateBannerHeight() => ScreenFit.BannerHeight(Screen.Dpi, Screen.Height);

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        screen = EngineContext.Current.Screen;
        FitView();
        screen.Resized += FitView;
    }

    protected override void Start() => originalPos = Transform.Position;

    protected override void Update()
    {
        if (shakeDuration > 0f)
        {
            Transform.Position = originalPos + ShakeOffset.InsideSphere(shakeAmount);
            shakeDuration -= Time.UnscaledDeltaTime;
            if (shakeDuration <= 0f) Rest();
        }
        else if (shakeDuration < 0f)
        {
            Rest();
        }
    }

    protected override void OnDestroy()
    {
        if (screen != null) screen.Resized -= FitView;
    }

    private void Rest()
    {
        shakeDuration = 0f;
        Transform.Position = originalPos;
    }

    private void FitView()
    {
        if (camera != null && screen != null) camera.Viewport = ScreenFit.Viewport(screen.Width, screen.Height);
    }
}
