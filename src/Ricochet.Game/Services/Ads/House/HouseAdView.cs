using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Services.CameraFitting;
using static Ricochet.Game.Composition.Ui.UiKit;

namespace Ricochet.Game.Services.Ads.House;

/// <summary>
/// The look of the house ad panel, drawn with the game's own pieces: over a dimmed window, a lacquered board
/// with a ribbon that presents one of the game's features (the shop's characters or the daily reward), a
/// countdown pill and the game's round close button. The backdrop and the button are tagged "buttons" and
/// catch the pointer, so nothing underneath is clicked or aimed at while the panel shows.
/// </summary>
public sealed class HouseAdView : Component
{
    /// <summary>Above every screen's interface.</summary>
    public const int PanelSortOrder = 10_000;

    /// <summary>Where the close button sits on the board, in interface pixels from the window's centre.</summary>
    public static readonly Vector2 ClosePosition = new(700f, 370f);

    private static readonly Color Backdrop = new(0.06f, 0.05f, 0.08f, 0.9f);

    private static readonly (string Portrait, string Name)[] Characters =
    [
        (NinjaSprites.BOMB, "Bomb Brawlkin"), (NinjaSprites.POWERFUL, "Assasin Brawlkin"),
        (NinjaSprites.GOLDEN, "Warrior Brawlkin"), (NinjaSprites.GHOST, "Ghost Brawlkin"),
    ];

    private const int DaysShown = 5;

    private HouseAdPanel? panel;
    private SceneObject? panelObject;
    private SceneObject? characters;
    private SceneObject? daily;
    private UILabel? headline;
    private UILabel? pitch;
    private UILabel? countdown;

    /// <summary>Adds the (hidden) panel under <paramref name="owner"/>, shown while <paramref name="panel"/> shows.</summary>
    public static void Build(SceneObject owner, HouseAdPanel panel)
    {
        SpriteSet.Register();
        var view = owner.AddComponent<HouseAdView>();
        var root = Node(owner, "HouseAdPanel", Vector2.Zero);
        root.AddComponent<UIRoot>().SortOrder = PanelSortOrder;
        root.AddComponent<IphoneXCam>();
        // Keys and gamepad reach the close button like any dialog's.
        Composition.Ui.FocusRing.AddTo(root);

        var backdrop = Node(root, "Backdrop", Vector2.Zero);
        backdrop.Tag = GameTags.Buttons;
        var shade = backdrop.AddComponent<HouseAdBox>();
        shade.Tint = Backdrop;
        // Four times the virtual screen covers any window shape the root can be fitted to.
        shade.Size = new Vector2(UIRoot.VirtualWidth, UIRoot.VirtualHeight) * 4f;
        shade.Element.RaycastTarget = true;

        var board = Sprite(root, "Board", PanelSprites.LARGE, Vector2.Zero);
        board.SceneObject.Tag = GameTags.Buttons;
        board.Element.RaycastTarget = true;
        var ribbon = Sprite(root, "Ribbon", PanelSprites.RIBBON, new Vector2(0f, 420f)).SceneObject;
        view.headline = Label(ribbon, "Headline", Vector2.Zero, 46f, Palette.GoldLight, 660f);
        view.characters = CharactersPage(root);
        view.daily = DailyPage(root);
        view.pitch = Label(root, "Pitch", new Vector2(0f, -180f), 44f, Palette.Cream, 1300f);

        var pill = Sprite(root, "CountdownPill", PanelSprites.PILL, new Vector2(0f, -320f), new Vector2(620f, 96f)).SceneObject;
        view.countdown = Label(pill, "Countdown", Vector2.Zero, 42f, Palette.GoldLight, 560f);

        var close = Sprite(root, "Close", ButtonSprites.CLOSE, ClosePosition).SceneObject;
        close.Tag = GameTags.Buttons;
        close.AddComponent<UIButton>().OnClick.Add(panel.Close);

        root.SetActive(false);
        view.panel = panel;
        view.panelObject = root;
        panel.Changed += view.Refresh;
    }

    /// <summary>The four characters of the shop, each with its name.</summary>
    private static SceneObject CharactersPage(SceneObject root)
    {
        var page = Node(root, "Characters", new Vector2(0f, 70f));
        for (int i = 0; i < Characters.Length; i++)
        {
            var at = new Vector2((i - 1.5f) * 330f, 0f);
            Sprite(page, "Portrait" + (i + 1), Characters[i].Portrait, at + new Vector2(0f, 40f), new Vector2(240f, 240f));
            Label(page, "Name" + (i + 1), at + new Vector2(0f, -130f), 46f, Palette.Cream, 300f).Text = Characters[i].Name;
        }
        return page;
    }

    /// <summary>The first days of the daily reward, as the daily dialog shows them.</summary>
    private static SceneObject DailyPage(SceneObject root)
    {
        var page = Node(root, "Daily", new Vector2(0f, 90f));
        for (int day = 1; day <= DaysShown; day++)
        {
            var reward = DailyReward.ForDay(day);
            var cell = Node(page, "Day" + day, new Vector2((day - 3) * 270f, 0f));
            Sprite(cell, "Back", day == 1 ? DailySprites.TODAY : DailySprites.CELL, Vector2.Zero);
            Label(cell, "Day", new Vector2(0f, 68f), 34f, Palette.Cream, 220f).Text = "Day " + day;
            Sprite(cell, "Icon", reward.IconSprite, new Vector2(0f, 2f), new Vector2(86f, 86f));
            Label(cell, "Amount", new Vector2(0f, -66f), 34f, Palette.Ink, 220f).Text = reward.Caption;
        }
        return page;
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
            pitch!.Text = panel.Pitch;
            countdown!.Text = CountdownText(panel);
            characters!.SetActive(panel.Feature == HouseAdFeature.Characters);
            daily!.SetActive(panel.Feature == HouseAdFeature.DailyReward);
        }
        panelObject.SetActive(panel.IsShowing);
    }

    private static string CountdownText(HouseAdPanel panel) =>
        panel.IsRewarded ? $"Reward in {panel.CountdownSeconds}" : $"Back to the dojo in {panel.CountdownSeconds}";

    /// <summary>A label in the game's lettering: ink outline and a soft shadow on light text.</summary>
    private static UILabel Label(SceneObject parent, string name, Vector2 at, float size, Color color, float width)
    {
        var label = Node(parent, name, at).AddComponent<UILabel>();
        label.FontSize = size;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Tint = color;
        label.Size = new Vector2(width, size * 1.5f);
        if (color != Palette.Ink)
        {
            label.OutlineWidth = Math.Max(2f, size / 16f);
            label.OutlineColor = Palette.Ink;
            label.ShadowOffset = new Vector2(0, -Math.Max(2f, size / 14f));
        }
        return label;
    }
}

/// <summary>A flat box over its element's rectangle: the panel's dimmed backdrop.</summary>
public sealed class HouseAdBox : UIWidget
{
    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        var e = Element;
        canvas.FillRect(localToTarget, e.LocalCenter, e.Size, WithButtonLook(tint));
    }
}
