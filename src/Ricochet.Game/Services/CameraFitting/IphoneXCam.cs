using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Services.CameraFitting;

/// <summary>
/// On the interface root: very wide windows (twice as wide as high or more) fit the interface to their height,
/// which would otherwise push it off the top and bottom. Other windows keep the root's own setting. Redone
/// whenever the window changes size.
/// </summary>
public sealed class IphoneXCam : Component
{
    private UIRoot? root;
    private bool editorMatchHeight;
    private ScreenInfo? screen;

    protected override void Start()
    {
        root = GetComponent<UIRoot>();
        if (root == null) return;
        editorMatchHeight = root.MatchHeight;
        Fit();
        screen = EngineContext.Current.Screen;
        screen.Resized += Fit;
    }

    protected override void OnDestroy()
    {
        if (screen != null) screen.Resized -= Fit;
    }

    private void Fit()
    {
        if (root != null) root.MatchHeight = ScreenFit.FitsHeight(Screen.Width, Screen.Height) || editorMatchHeight;
    }
}
