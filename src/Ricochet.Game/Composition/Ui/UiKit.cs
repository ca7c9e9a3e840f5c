using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Composition.Ui;

/// <summary>
/// Builds the pieces every screen is made of: nodes, sprites, outlined labels, punchy buttons and popping dialogs,
/// in interface pixels. The play screen's pieces (the overloads on a <see cref="Transform"/>, <see cref="LevelButton"/>,
/// <see cref="LevelDialog"/>) keep every part a direct child of its dialog, where the level controller looks for it.
/// </summary>
public static class UiKit
{
    public static readonly Color Cream = Palette.Cream;
    public static readonly Color Gold = Palette.GoldLight;
    public static readonly Color Ink = Palette.Ink;

    public static readonly Vector2 LevelButtonSize = new(290f, 104f);
    private const float LevelCaptionSize = 50f;

    /// <summary>Large enough to cover any window shape the root can show.</summary>
    private static readonly Vector2 Backdrop = new(4000, 3000);

    public static SceneObject Root(string name = "UI Root")
    {
        SpriteSet.Register();
        var root = new SceneObject(name);
        root.AddComponent<UIRoot>();
        root.AddComponent<IphoneXCam>();
        FocusRing.AddTo(root);
        return root;
    }

    public static SceneObject Node(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        return obj;
    }

    /// <summary>A sprite at its own size, or stretched to <paramref name="size"/>.</summary>
    public static UISprite Sprite(SceneObject parent, string name, string sprite, Vector2 position, Vector2? size = null)
    {
        var picture = Node(parent, name, position).AddComponent<UISprite>();
        picture.SpriteName = sprite;
        if (size is { } s) picture.Size = s;
        else picture.MakePixelPerfect();
        return picture;
    }

    /// <summary>A label with an ink outline and a soft shadow; text that does not fit its box shrinks.</summary>
    public static UILabel Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 box)
    {
        var label = Node(parent, name, position).AddComponent<UILabel>();
        label.Size = box;
        label.FontSize = fontSize;
        label.Text = text;
        label.Tint = color;
        label.Overflow = LabelOverflow.ShrinkContent;
        if (color != Ink)
        {
            label.OutlineWidth = Math.Max(2f, fontSize / 16f);
            label.OutlineColor = Ink;
            label.ShadowOffset = new Vector2(0, -Math.Max(2f, fontSize / 14f));
        }
        return label;
    }

    /// <summary>A button with a sprite, an optional caption, and the swell-and-sink answer to the pointer.</summary>
    public static UIButton Button(SceneObject parent, string name, string sprite, Vector2 position, string? caption = null, float captionSize = 48f, Vector2? size = null)
    {
        var picture = Sprite(parent, name, sprite, position, size);
        var obj = picture.SceneObject;
        var button = obj.AddComponent<UIButton>();
        obj.AddComponent<ButtonPunch>();
        if (caption != null) Label(obj, "Caption", caption, captionSize, Cream, new Vector2(0, 4), picture.Size - new Vector2(40, 20));
        return button;
    }

    /// <summary>
    /// A dialog: a dimmed backdrop that catches every click behind it, and a panel that pops in whenever the
    /// dialog is shown. The dialog starts hidden.
    /// </summary>
    public static (SceneObject Dialog, SceneObject Panel) Dialog(SceneObject parent, string name, string panelSprite)
    {
        var dialog = Node(parent, name, Vector2.Zero);
        // Over a level, nothing on the dialog may start an aim.
        dialog.Tag = GameTags.Buttons;
        var dim = dialog.AddComponent<UISprite>();
        dim.SpriteName = PanelSprites.DIM;
        dim.Size = Backdrop;
        dim.Element.RaycastTarget = true;
        var panel = Sprite(dialog, "Panel", panelSprite, Vector2.Zero).SceneObject;
        panel.GetComponent<UIElement>()!.RaycastTarget = true;
        // Kept when the dialog's root takes a tag of its own (the shop's).
        panel.Tag = GameTags.Buttons;
        dialog.AddComponent<UIScaleAnimation>().targetObject = panel;
        dialog.SetActive(false);
        return (dialog, panel);
    }

    /// <summary>A ribbon with a title across the top of a panel or a screen.</summary>
    public static UILabel Ribbon(SceneObject parent, string text, Vector2 position)
    {
        var ribbon = Sprite(parent, "Ribbon", PanelSprites.RIBBON, position);
        return Label(ribbon.SceneObject, "Title", text, 62f, Gold, new Vector2(0, 2), new Vector2(580, 100));
    }

    /// <summary>The gold counter: a dark pill with a coin and the balance.</summary>
    public static UILabel GoldCounter(SceneObject parent, Vector2 position)
    {
        var pill = Sprite(parent, "Gold", PanelSprites.PILL, position);
        Sprite(pill.SceneObject, "Coin", CoinSprites.COIN, new Vector2(-160, 0));
        var label = Label(pill.SceneObject, "Amount", "0", 56f, Gold, new Vector2(30, 2), new Vector2(300, 80));
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>A yes-or-no question dialog; the caller wires its two buttons.</summary>
    public static (DialogConfirm Confirm, UIButton Yes, UIButton No) Question(SceneObject parent, string name)
    {
        var (dialog, panel) = Dialog(parent, name, PanelSprites.SMALL);
        var confirm = dialog.AddComponent<DialogConfirm>();
        confirm.textContent = Label(panel, "Question", "", 56f, Cream, new Vector2(0, 70), new Vector2(740, 150));
        var yes = Button(panel, "Yes", ButtonSprites.GREEN, new Vector2(-180, -110), "Yes", 54f);
        var no = Button(panel, "No", ButtonSprites.RED, new Vector2(180, -110), "No", 54f);
        return (confirm, yes, no);
    }

    public static SceneObject Node(Transform parent, string name, Vector2 at) => Node(parent.SceneObject, name, at);

    public static UISprite Sprite(Transform parent, string name, Vector2 at, string sprite, Vector2? size = null) =>
        Sprite(parent.SceneObject, name, sprite, at, size);

    /// <summary>A cream label with the kit's ink outline; <paramref name="lines"/> sizes its box, and longer text shrinks.</summary>
    public static UILabel Label(Transform parent, string name, Vector2 at, string text, float size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, float width = 900f, int lines = 1)
    {
        var label = Label(parent.SceneObject, name, text, size, color ?? Cream, at, new Vector2(width, size * 1.4f * lines));
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A play-screen button with a caption, tagged so that pressing it never starts an aim.</summary>
    public static SceneObject LevelButton(Transform parent, string name, Vector2 at, string caption, Component target, string operation,
        string look = LevelSprites.Button)
    {
        var button = Button(parent.SceneObject, name, look, at, caption, LevelCaptionSize, LevelButtonSize);
        button.OnClick.Add(target, operation);
        var obj = button.SceneObject;
        obj.Tag = GameTags.Buttons;
        return obj;
    }

    /// <summary>
    /// A play-screen dialog, tagged "buttons" with all it holds: a dim over the whole screen that swallows presses
    /// and a lacquered panel; hidden until shown. Its content goes straight under the dialog, so a pop scales the panel and its content together.
    /// </summary>
    public static SceneObject LevelDialog(Transform parent, string name, string panel)
    {
        var dialog = Node(parent, name, Vector2.Zero);
        // Its body and everything on it block presses, not only its buttons: no throw through a panel.
        dialog.Tag = GameTags.Buttons;
        var shade = Sprite(dialog.Transform, "shade", Vector2.Zero, LevelSprites.Shade, new Vector2(UIRoot.VirtualWidth, UIRoot.VirtualHeight) * 2f);
        shade.SceneObject.AddComponent<ScreenShade>();
        shade.SceneObject.Tag = GameTags.Buttons;
        shade.Element.RaycastTarget = true;
        Sprite(dialog.Transform, "panel", Vector2.Zero, panel).Element.RaycastTarget = true;
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Makes a play-screen dialog pop in, as the front end's dialogs do, every time it is shown: after their 0.2 s
    /// unless <paramref name="startDelay"/> says otherwise.
    /// </summary>
    public static void PopsWhenShown(SceneObject dialog, float? startDelay = null)
    {
        var pop = dialog.AddComponent<UIScaleAnimation>();
        if (startDelay is { } delay) pop.startDelay = delay;
    }

    /// <summary>A tween built waiting, with the front end's overshooting pop: it plays when its object is shown, or when it is played.</summary>
    public static TweenScale PopIn(SceneObject obj, float seconds, bool playWhenShown)
    {
        var tween = obj.AddComponent<TweenScale>();
        tween.From = new Vector3(0.05f, 0.05f, 1f);
        tween.To = Vector3.One;
        tween.Duration = seconds;
        tween.Curve = UIScaleAnimation.PopCurve;
        tween.Enabled = playWhenShown;
        return tween;
    }
}
