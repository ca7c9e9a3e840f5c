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

    /// <summary>
    /// A heavier jolt than the shake, dying away over <paramref name="seconds"/> from a swing of
    /// <paramref name="amount"/> world units (a bomb box going off). It sways only the drawn picture
    /// (<see cref="Camera.DrawNudge"/>), along a fixed wobble rather than by chance, so aiming, the screen-to-world
    /// readings and the game's random numbers stay as they were. A new kick restarts it.
    /// </summary>
    public void kick(float amount, float seconds)
    {
        kickAmount = amount;
        kickSeconds = kickLeft = Math.Max(0.01f, seconds);
    }

    private float kickAmount, kickSeconds, kickLeft;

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
        kickStep();
    }

    /// <summary>Runs on unscaled time like the shake, and ends with the picture back in place.</summary>
    private void kickStep()
    {
        if (kickLeft <= 0f || camera == null) return;
        float left = kickLeft / kickSeconds, t = kickSeconds - kickLeft;
        var sway = new Vector2(MathF.Sin(t * 71f) + 0.5f * MathF.Sin(t * 113f), MathF.Cos(t * 89f) + 0.5f * MathF.Sin(t * 131f)) / 1.5f;
        camera.DrawNudge = sway * (kickAmount * left * left);
        kickLeft -= Time.UnscaledDeltaTime;
        if (kickLeft > 0f) return;
        kickLeft = 0f;
        camera.DrawNudge = Vector2.Zero;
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
