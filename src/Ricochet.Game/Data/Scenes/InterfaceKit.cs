using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Looks;

namespace Ricochet.Game.Data.Scenes;

/// <summary>Small builders for the play screen's interface objects, in interface pixels.</summary>
internal static class InterfaceKit
{
    public static SceneObject Node(string name, Transform parent, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    public static UILabel Label(string name, Transform parent, Vector2 at, string text, float size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, float width = 900f)
    {
        var label = Node(name, parent, at).AddComponent<UILabel>();
        label.Size = new Vector2(width, size * 1.4f);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Tint = color ?? LevelSprites.Ink;
        return label;
    }

    public static UISprite Sprite(string name, Transform parent, Vector2 at, string sprite, Vector2 size)
    {
        var picture = Node(name, parent, at).AddComponent<UISprite>();
        picture.SpriteName = sprite;
        picture.Size = size;
        return picture;
    }

    /// <summary>A wooden button with a caption, tagged so that pressing it never starts an aim.</summary>
    public static SceneObject Button(string name, Transform parent, Vector2 at, string caption, Component target, string operation)
    {
        var picture = Sprite(name, parent, at, LevelSprites.Button, new Vector2(300f, 100f));
        var obj = picture.SceneObject;
        obj.Tag = GameTags.Buttons;
        obj.AddComponent<UIButton>().OnClick.Add(target, operation);
        Label("caption", obj.Transform, Vector2.Zero, caption, 44f, color: Color.White, width: 270f);
        return obj;
    }

    /// <summary>A dialog: a shade over the screen that swallows presses, and a panel; hidden until shown.</summary>
    public static SceneObject Dialog(string name, Transform parent, Vector2 panelSize)
    {
        var dialog = Node(name, parent, Vector2.Zero);
        var shade = Sprite("shade", dialog.Transform, Vector2.Zero, LevelSprites.Shade, new Vector2(UIRoot.VirtualWidth * 2f, UIRoot.VirtualHeight * 2f));
        shade.SceneObject.Tag = GameTags.Buttons;
        shade.Element.RaycastTarget = true;
        Sprite("panel", dialog.Transform, Vector2.Zero, LevelSprites.Panel, panelSize);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>Rises steeply and overshoots a little before it settles: a pop.</summary>
    private static readonly AnimationCurve Pop = new(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>A tween built waiting: it plays when its object is shown, or when it is played.</summary>
    public static TweenScale PopIn(SceneObject obj, float seconds, bool playWhenShown)
    {
        var tween = obj.AddComponent<TweenScale>();
        tween.From = new Vector3(0.05f, 0.05f, 1f);
        tween.To = Vector3.One;
        tween.Duration = seconds;
        tween.Curve = Pop;
        tween.Enabled = playWhenShown;
        return tween;
    }
}
