using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The pictures of the play screen's interface, drawn from shapes in interface pixels: weapon buttons, dialog
/// panels and buttons, the star sprites of the level-info dialog and the result titles.
/// </summary>
public static class LevelSprites
{
    public const string WeaponShuriken = "weapon_shuriken";
    public const string WeaponTriple = "weapon_triple";
    public const string WeaponSuper = "weapon_super";
    public const string WeaponDynamite = "weapon_dynamite";
    public const string WeaponAdd = "weapon_add";
    public const string Panel = "panel";
    public const string Button = "button";
    public const string Star = "star";
    public const string TextWin = "text_win";
    public const string TextLose = "text_lose";
    public const string Shade = "shade";

    public static readonly Color Ink = Color.FromHex("#1B1A22");
    public static readonly Color Paper = Color.FromHex("#F6EBD2");
    public static readonly Color Wood = Color.FromHex("#B5793E");
    public static readonly Color Red = Color.FromHex("#C8382F");
    public static readonly Color Green = Color.FromHex("#3FA34D");
    public static readonly Color Gold = Color.FromHex("#F2C230");
    public static readonly Color Steel = Color.FromHex("#C9D1DA");
    public static readonly Color Dim = Color.FromHex("#6B6358");

    private const float Line = 6f;
    private static readonly Lazy<bool> registered = new(RegisterAll);

    /// <summary>Registers the pictures once per process (the sprite library is shared).</summary>
    public static void Register() => _ = registered.Value;

    private static bool RegisterAll()
    {
        Add(WeaponShuriken, 120, (c, m) => { Badge(c, m, Steel); ShurikenIcon(c, m, Vector2.Zero, 38f); });
        Add(WeaponTriple, 120, (c, m) =>
        {
            Badge(c, m, Steel);
            ShurikenIcon(c, m, new Vector2(-22f, -14f), 22f);
            ShurikenIcon(c, m, new Vector2(22f, -14f), 22f);
            ShurikenIcon(c, m, new Vector2(0f, 20f), 22f);
        });
        Add(WeaponSuper, 120, (c, m) => { Badge(c, m, Gold); ShurikenIcon(c, m, Vector2.Zero, 46f); });
        Add(WeaponDynamite, 120, (c, m) =>
        {
            Badge(c, m, Steel);
            c.FillRoundedRect(m, new Vector2(0f, -6f), new Vector2(34f, 64f), 8f, Red);
            c.Line(m, new Vector2(0f, 26f), new Vector2(12f, 44f), 5f, Ink);
            c.FillCircle(m, new Vector2(14f, 46f), 7f, Gold);
        });
        Add(WeaponAdd, 120, (c, m) =>
        {
            Badge(c, m, Green);
            c.FillRect(m, Vector2.Zero, new Vector2(56f, 16f), Color.White);
            c.FillRect(m, Vector2.Zero, new Vector2(16f, 56f), Color.White);
        });
        SpriteLibrary.Register(new Sprite(Panel, new Vector2(800f, 600f), (c, m, t) =>
        {
            c.FillRoundedRect(m, Vector2.Zero, new Vector2(800f, 600f), 40f, Paper * t);
            c.Outline(m, Rect(new Vector2(800f, 600f)), Line, Ink * t);
        }));
        SpriteLibrary.Register(new Sprite(Button, new Vector2(300f, 100f), (c, m, t) =>
        {
            c.FillRoundedRect(m, Vector2.Zero, new Vector2(300f, 100f), 30f, Wood * t);
            c.Outline(m, Rect(new Vector2(300f, 100f)), Line, Ink * t);
        }));
        SpriteLibrary.Register(new Sprite(Shade, new Vector2(100f, 100f), (c, m, t) =>
            c.FillRect(m, Vector2.Zero, new Vector2(100f, 100f), new Color(0f, 0f, 0f, 0.45f) * t)));
        SpriteLibrary.Register(new Sprite(Star, new Vector2(120f, 120f), (c, m, t) => StarShape(c, m, Vector2.Zero, 58f, Gold * t)));
        for (int stars = 0; stars <= 3; stars++)
        {
            int won = stars;
            SpriteLibrary.Register(new Sprite(won + "star", new Vector2(360f, 120f), (c, m, t) =>
            {
                for (int i = 0; i < 3; i++) StarShape(c, m, new Vector2((i - 1) * 120f, 0f), 52f, (i < won ? Gold : Dim) * t);
            }));
        }
        Title(TextWin, "Level complete!", Green);
        Title(TextLose, "Level failed", Red);
        return true;
    }

    private static void Add(string name, float size, Action<ICanvas, Affine2> draw) =>
        SpriteLibrary.Register(new Sprite(name, new Vector2(size), (c, m, t) => draw(c, m)));

    private static void Badge(ICanvas c, in Affine2 m, Color rim)
    {
        c.FillCircle(m, Vector2.Zero, 56f, Paper);
        c.Outline(m, Ring(56f), Line, rim == Steel ? Ink : rim);
    }

    private static void ShurikenIcon(ICanvas c, in Affine2 m, Vector2 center, float radius)
    {
        var points = new Vector2[8];
        for (int i = 0; i < points.Length; i++)
            points[i] = center + VectorMath.FromAngle(i * 45f + 22.5f) * (i % 2 == 0 ? radius : radius * 0.35f);
        c.FillPolygon(m, points, Steel);
        c.Outline(m, points, 3f, Ink);
        c.FillCircle(m, center, radius * 0.15f, Ink);
    }

    private static void StarShape(ICanvas c, in Affine2 m, Vector2 center, float radius, Color color)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
            points[i] = center + VectorMath.FromAngle(90f + i * 36f) * (i % 2 == 0 ? radius : radius * 0.45f);
        c.FillPolygon(m, points, color);
        c.Outline(m, points, 4f, Ink);
    }

    private static void Title(string name, string text, Color color) =>
        SpriteLibrary.Register(new Sprite(name, new Vector2(700f, 110f), (c, m, t) =>
            c.Text(m, text, Vector2.Zero, 84f, color * t, TextAnchor.MiddleCenter)));

    private static Vector2[] Ring(float radius)
    {
        var points = new Vector2[32];
        for (int i = 0; i < points.Length; i++) points[i] = VectorMath.FromAngle(i * 360f / points.Length) * radius;
        return points;
    }

    private static Vector2[] Rect(Vector2 size)
    {
        var h = size / 2f;
        return [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
    }
}
