using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Frontend.Utilities;

namespace Ricochet.Game.Composition;

/// <summary>
/// Builders for the play screen's interface objects, in interface pixels. They dress the play screen in the front
/// end's kit (outlined cream labels, punchy rounded buttons, lacquered panels) while keeping every part a direct
/// child of its dialog, where the level controller and its callers look for it.
/// </summary>
internal static class InterfaceKit
{
    public static readonly Vector2 ButtonSize = new(290f, 104f);
    private const float CaptionSize = 50f;
    private const float DialogPopDelay = 0.05f;

    public static SceneObject Node(string name, Transform parent, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    /// <summary>A cream label with the kit's ink outline; <paramref name="lines"/> sizes its box, and longer text shrinks.</summary>
    public static UILabel Label(string name, Transform parent, Vector2 at, string text, float size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, float width = 900f, int lines = 1)
    {
        var label = UiKit.Label(parent.SceneObject, name, text, size, color ?? UiKit.Cream, at, new Vector2(width, size * 1.4f * lines));
        label.Alignment = alignment;
        return label;
    }

    public static UISprite Sprite(string name, Transform parent, Vector2 at, string sprite, Vector2? size = null) =>
        UiKit.Sprite(parent.SceneObject, name, sprite, at, size);

    /// <summary>A rounded button with a caption that swells and sinks under the pointer, tagged so that pressing it never starts an aim.</summary>
    public static SceneObject Button(string name, Transform parent, Vector2 at, string caption, Component target, string operation,
        string look = LevelSprites.Button)
    {
        var button = UiKit.Button(parent.SceneObject, name, look, at, caption, CaptionSize, ButtonSize);
        button.OnClick.Add(target, operation);
        var obj = button.SceneObject;
        obj.Tag = GameTags.Buttons;
        return obj;
    }

    /// <summary>
    /// A dialog: a dim over the whole screen that swallows presses and a lacquered panel; hidden until shown. Its
    /// content goes straight under the dialog, so a pop scales the panel and its content together.
    /// </summary>
    public static SceneObject Dialog(string name, Transform parent, string panel)
    {
        var dialog = Node(name, parent, Vector2.Zero);
        var shade = Sprite("shade", dialog.Transform, Vector2.Zero, LevelSprites.Shade, new Vector2(UIRoot.VirtualWidth, UIRoot.VirtualHeight) * 2f);
        shade.SceneObject.AddComponent<ScreenShade>();
        shade.SceneObject.Tag = GameTags.Buttons;
        shade.Element.RaycastTarget = true;
        Sprite("panel", dialog.Transform, Vector2.Zero, panel).Element.RaycastTarget = true;
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>Makes a dialog pop in, as the front end's dialogs do, every time it is shown.</summary>
    public static void PopsWhenShown(SceneObject dialog)
    {
        var pop = dialog.AddComponent<UIScaleAnimation>();
        pop.startDelay = DialogPopDelay;
    }

    /// <summary>A ribbon across the top of a dialog, carrying its title.</summary>
    public static UILabel Ribbon(Transform dialog, string title, float y) => UiKit.Ribbon(dialog.SceneObject, title, new Vector2(0f, y));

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
