using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Composition.Ui;

/// <summary>Builds the pieces every screen is made of: nodes, sprites, outlined labels, punchy buttons and popping dialogs.</summary>
public static class UiKit
{
    public static readonly Color Cream = Palette.Cream;
    public static readonly Color Gold = Palette.GoldLight;
    public static readonly Color Ink = Palette.Ink;

    /// <summary>Large enough to cover any window shape the root can show.</summary>
    private static readonly Vector2 Backdrop = new(4000, 3000);

    public static SceneObject Root(string name = "UI Root")
    {
        FrontendSprites.Register();
        var root = new SceneObject(name);
        root.AddComponent<UIRoot>();
        root.AddComponent<IphoneXCam>();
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
        var dim = dialog.AddComponent<UISprite>();
        dim.SpriteName = PanelSprites.DIM;
        dim.Size = Backdrop;
        dim.Element.RaycastTarget = true;
        var panel = Sprite(dialog, "Panel", panelSprite, Vector2.Zero).SceneObject;
        panel.GetComponent<UIElement>()!.RaycastTarget = true;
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
}
