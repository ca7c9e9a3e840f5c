using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Services.CameraFitting;

/// <summary>
/// On every interface root: windows wider than 16:9 fit the interface to their height, all others to their
/// width, so the interface always fills the same 16:9 box as the game view and shows whole on a window of any
/// shape. Fitted as soon as the scene is built, before its first frame is drawn, and again whenever the window
/// changes size.
/// </summary>
public sealed class IphoneXCam : Component
{
    private UIRoot? root;
    private ScreenInfo? screen;

    protected override void Awake()
    {
        root = GetComponent<UIRoot>();
        if (root == null) return;
        screen = EngineContext.Current.Screen;
        Fit();
        screen.Resized += Fit;
    }

    protected override void OnDestroy()
    {
        if (screen != null) screen.Resized -= Fit;
    }

    private void Fit()
    {
        if (root != null && screen != null) root.MatchHeight = ScreenFit.FitsHeight(screen.Width, screen.Height);
    }
}
