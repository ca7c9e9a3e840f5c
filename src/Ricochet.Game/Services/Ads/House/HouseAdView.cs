using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Services.Ads.House;

/// <summary>
/// The look of the house ad panel: a full-window backdrop over every other interface, the game's pitch, a
/// countdown and a close button. The backdrop and the button are tagged "buttons" and catch the pointer, so
/// nothing underneath is clicked or aimed at while the panel shows.
/// </summary>
public sealed class HouseAdView : Component
{
    /// <summary>Above every screen's interface.</summary>
    public const int PanelSortOrder = 10_000;

    private static readonly Color Backdrop = new(0.06f, 0.05f, 0.08f, 0.94f);
    private static readonly Color Board = Color.FromHex("#6B2D1F");
    private static readonly Color Trim = Color.FromHex("#E8B64C");
    private static readonly Color Text = Color.FromHex("#FFF4DC");

    private HouseAdPanel? panel;
    private SceneObject? panelObject;
    private UILabel? headline;
    private UILabel? countdown;

    /// <summary>Adds the (hidden) panel under <paramref name="owner"/>, shown while <paramref name="panel"/> shows.</summary>
    public static void Build(SceneObject owner, HouseAdPanel panel)
    {
        var view = owner.AddComponent<HouseAdView>();
        var root = Child(owner, "HouseAdPanel");
        root.AddComponent<UIRoot>().SortOrder = PanelSortOrder;
        root.AddComponent<IphoneXCam>();

        var backdrop = Child(root, "Backdrop");
        backdrop.Tag = GameTags.Buttons;
        var shade = backdrop.AddComponent<HouseAdBox>();
        shade.Tint = Backdrop;
        // Four times the virtual screen covers any window shape the root can be fitted to.
        shade.Size = new Vector2(UIRoot.VirtualWidth, UIRoot.VirtualHeight) * 4f;
        shade.Element.RaycastTarget = true;

        var board = Child(root, "Board").AddComponent<HouseAdBox>();
        board.Tint = Board;
        board.Size = new Vector2(1300f, 620f);
        board.Outline = Trim;

        view.headline = Label(root, "Headline", new Vector2(0f, 120f), 64f);
        view.countdown = Label(root, "Countdown", new Vector2(0f, -120f), 48f);

        var close = Child(root, "Close");
        close.Tag = GameTags.Buttons;
        close.Transform.LocalPosition = new Vector3(600f, 260f, 0f);
        var closeBox = close.AddComponent<HouseAdBox>();
        closeBox.Tint = Trim;
        closeBox.Size = new Vector2(96f, 96f);
        close.AddComponent<UIButton>().OnClick.Add(panel.Close);
        var cross = close.AddComponent<UILabel>();
        cross.Text = "X";
        cross.FontSize = 56f;
        cross.Tint = Board;

        root.SetActive(false);
        view.panel = panel;
        view.panelObject = root;
        panel.Changed += view.Refresh;
    }

    protected override void Update()
    {
        if (panel != null && panel.IsShowing && countdown != null) countdown.Text = CountdownText(panel);
    }

    protected override void OnDestroy()
    {
        if (panel != null) panel.Changed -= Refresh;
    }

    private void Refresh()
    {
        if (panel == null || panelObject == null || panelObject.IsDestroyed) return;
        if (panel.IsShowing)
        {
            headline!.Text = panel.Headline;
            countdown!.Text = CountdownText(panel);
        }
        panelObject.SetActive(panel.IsShowing);
    }

    private static string CountdownText(HouseAdPanel panel) =>
        panel.IsRewarded ? $"Reward in {panel.CountdownSeconds}" : $"Back to the dojo in {panel.CountdownSeconds}";

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static UILabel Label(SceneObject parent, string name, Vector2 position, float size)
    {
        var obj = Child(parent, name);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var label = obj.AddComponent<UILabel>();
        label.FontSize = size;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Tint = Text;
        label.Size = new Vector2(1200f, size * 1.5f);
        return label;
    }
}

/// <summary>A flat box over its element's rectangle, with an optional trim line: the panel's backdrop, board and close button.</summary>
public sealed class HouseAdBox : UIWidget
{
    private const float TrimWidth = 6f;

    public Color? Outline { get; set; }

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        var e = Element;
        var color = WithButtonLook(tint);
        canvas.FillRect(localToTarget, e.LocalCenter, e.Size, color);
        if (Outline is not { } trim) return;
        Span<Vector2> corners = [e.LocalMin, new(e.LocalMax.X, e.LocalMin.Y), e.LocalMax, new(e.LocalMin.X, e.LocalMax.Y)];
        canvas.Outline(localToTarget, corners, TrimWidth, trim * new Color(1, 1, 1, tint.A));
    }
}
