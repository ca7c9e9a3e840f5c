/*
 * Builds the sample's screen interface from engine parts. Build registers the button's sprite,
 * makes the root and the panel, then ties the button to a SampleClickCounter, which rewrites the
 * label and plays a sound at each click. SampleWidgets adds its pages and badges to the same root,
 * and the key hints come last. Child and Label are the small helpers that place an object and set
 * up its text.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Sounds;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Composition;

/// <summary>The sample scene's interface: a lacquered panel with a counter and a button, and a line of key hints.</summary>
internal static class SampleInterface
{
    public const string ButtonSprite = "SampleButton";

    private static class Look
    {
        public static readonly Vector2 ButtonSize = new(300, 110);
        public static readonly Color Lacquer = Color.FromHex("#6B2E1F");
        public static readonly Color Gold = Color.FromHex("#E3B04B");
        public static readonly Color GoldDark = Color.FromHex("#9C6B1E");
        public static readonly Color Cream = Color.FromHex("#FFF4DC");
        public static readonly Color Ink = Color.FromHex("#2A1E14");
        public const float Trim = 6f;
    }

    /// <summary>
    /// A bank of this class's own, apart from the one SceneAudio keeps, so SceneAudio.BankBytes
    /// does not count its clips.
    /// </summary>
    private static readonly SoundBank Sounds = new();

    public static void Build()
    {
        // Registered before the button below asks for it by the same name. The painter is static
        // and captures nothing, and each colour is multiplied by the tint so that the sprite's
        // tint reaches all its layers.
        SpriteLibrary.Register(new Sprite(ButtonSprite, Look.ButtonSize, static (canvas, m, tint) =>
        {
            canvas.FillRoundedRect(m, Vector2.Zero, Look.ButtonSize, 30f, Look.Gold * tint);
            // The shaded band is centred 33 below the middle and is 30.8 high, so it runs from
            // -48.4 to -17.6, inside the lower edge at -55.
            canvas.FillRoundedRect(m, new Vector2(0, -Look.ButtonSize.Y * 0.3f), new Vector2(Look.ButtonSize.X - 24f, Look.ButtonSize.Y * 0.28f), 14f, Look.GoldDark.WithAlpha(0.35f) * tint);
            canvas.OutlineRoundedRect(m, Vector2.Zero, Look.ButtonSize, 30f, Look.Trim, Look.Ink * tint);
        }));

        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<IphoneXCam>();

        var panel = Child(root, "Panel", new Vector2(0, 120));
        var panelLook = panel.AddComponent<ShapeVisual>();
        panelLook.Add(VisualShape.RoundedRect(Vector2.Zero, new Vector2(1000, 170), 34f, Look.Lacquer, Look.Gold, Look.Trim));

        // The label box spans x -450 to 110 and the button 160 to 460, so both fit the panel's 500
        // on either side without touching.
        var counter = Child(panel, "Counter", new Vector2(-170, 0));
        var counterLabel = Label(counter, "Clicks: 0", 54f, Look.Cream, new Vector2(560, 120));
        counterLabel.Alignment = TextAnchor.MiddleLeft;
        var clicks = counter.AddComponent<SampleClickCounter>();
        clicks.Label = counterLabel;
        clicks.Speaker = counter.AddComponent<AudioSource>();
        clicks.ClickSound = Sounds.Get("clickSound");

        var button = Child(panel, "Button", new Vector2(310, 0));
        button.AddComponent<UISprite>().SpriteName = ButtonSprite;
        button.GetComponent<UISprite>()!.Size = Look.ButtonSize;
        // The element can be found only once the sprite has been added; the exclamation mark
        // silences the compiler and checks nothing.
        button.GetComponent<UIElement>()!.RaycastTarget = true;
        button.AddComponent<UIButton>().OnClick.Add(clicks, nameof(SampleClickCounter.CountClick));
        Label(Child(button, "Caption", Vector2.Zero), "Press", 48f, Look.Ink, Look.ButtonSize);

        SampleWidgets.Build(root);

        var hints = Child(root, "Hints", new Vector2(-930, 510));
        var hintLabel = Label(hints, "F11 fullscreen   F12 screenshot", 30f, Look.Ink, new Vector2(900, 50));
        hintLabel.Alignment = TextAnchor.UpperLeft;
        // With the pivot at the top left, the box runs right and down from (-930, 510). A centred
        // pivot would push half of the 900 wide box out to the left.
        hints.GetComponent<UIElement>()!.Pivot = new Vector2(0, 1);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        return obj;
    }

    private static UILabel Label(SceneObject obj, string text, float size, Color color, Vector2 box)
    {
        var label = obj.AddComponent<UILabel>();
        label.Size = box;
        label.Text = text;
        label.FontSize = size;
        label.Tint = color;
        return label;
    }
}
