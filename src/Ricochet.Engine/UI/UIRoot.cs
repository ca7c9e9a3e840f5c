using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// The root of an interface: everything below it is laid out in a virtual screen of 1920 x 1080 pixels with the
/// origin at the centre and y up. The root fits that screen to the window's width, or to its height when
/// <see cref="MatchHeight"/> is set (windows wider than the virtual screen, which would otherwise push the
/// interface off the top and bottom); the interface is drawn clipped to the virtual screen's rectangle on the
/// window (<see cref="ScreenBox"/>). Interface objects' world coordinates are virtual pixels, so keep the root's
/// own transform at rest.
/// The root also drives the pointer routing and the key focus of its engine once per frame (see <see cref="UIPointer"/>,
/// <see cref="UIFocus"/>).
/// </summary>
public sealed class UIRoot : Component, IInterfaceRoot
{
    public const float VirtualWidth = 1920f;
    public const float VirtualHeight = 1080f;

    /// <summary>Fit the virtual height to the window instead of its width.</summary>
    public bool MatchHeight { get; set; }

    /// <inheritdoc />
    public int SortOrder { get; set; }

    /// <summary>
    /// Whether the key focus can land on this root's buttons (see <see cref="UIFocus"/>); off for controls over a
    /// play field whose arrows and Enter belong to the game.
    /// </summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>Left and Right turn this screen's pages: the focus leaves them alone and moves with Up, Down and Tab.</summary>
    public bool PagesSideways { get; set; }

    /// <summary>Screen pixels per virtual pixel.</summary>
    public float Scale
    {
        get
        {
            var screen = SceneObject.Context.Screen;
            return MatchHeight ? screen.Height / VirtualHeight : screen.Width / VirtualWidth;
        }
    }

    /// <inheritdoc />
    public Affine2 VirtualToScreen
    {
        get
        {
            var screen = SceneObject.Context.Screen;
            float s = Scale;
            return new Affine2(s, 0, 0, s, screen.Width * 0.5f, screen.Height * 0.5f);
        }
    }

    /// <inheritdoc />
    public Vector4 ScreenBox
    {
        get
        {
            var screen = SceneObject.Context.Screen;
            float s = Scale, w = VirtualWidth * s, h = VirtualHeight * s;
            return new Vector4((screen.Width - w) * 0.5f, (screen.Height - h) * 0.5f, w, h);
        }
    }

    /// <summary>The part of the virtual plane the window shows, in virtual pixels (wider or taller than 1920 x 1080 on other aspect ratios).</summary>
    public Vector2 VisibleSize
    {
        get
        {
            var screen = SceneObject.Context.Screen;
            float s = Scale;
            return new Vector2(screen.Width / s, screen.Height / s);
        }
    }

    /// <summary>Screen pixels (origin bottom left, y up) to virtual pixels (origin centre, y up).</summary>
    public Vector2 ScreenToVirtual(Vector2 screen) => VirtualToScreen.Inverse().Apply(screen);

    public Vector2 VirtualToScreenPoint(Vector2 virtualPoint) => VirtualToScreen.Apply(virtualPoint);

    // Its engine's pointer routing and key focus, kept so that every frame's call looks neither up again.
    private UIPointerRouter? router;
    private UIFocusNavigator? navigator;

    protected internal override void Update()
    {
        (router ??= UIPointer.RouterOf(SceneObject.Context)).Route();
        (navigator ??= UIFocus.NavigatorOf(SceneObject.Context)).Step();
    }
}
