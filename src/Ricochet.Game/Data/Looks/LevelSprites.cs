using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The play screen's own interface pictures (dialog panel, plain button, the shade under dialogs) and the names
/// of the pictures it borrows: weapon buttons and result titles from the level's sprite set, stars from the
/// front end's.
/// </summary>
public static class LevelSprites
{
    public const string WeaponShuriken = Sprites.WeaponSprites.BarShuriken;
    public const string WeaponTriple = Sprites.WeaponSprites.BarTriple;
    public const string WeaponSuper = Sprites.WeaponSprites.BarSuper;
    public const string WeaponDynamite = Sprites.WeaponSprites.BarDynamite;
    public const string WeaponAdd = Sprites.WeaponSprites.BarAddMore;
    public const string Panel = "panel";
    public const string Button = "button";
    public const string Star = Data.Sprites.StarSprites.STAR;
    public const string TextWin = Sprites.TitleSprites.Win;
    public const string TextLose = Sprites.TitleSprites.Lose;
    public const string Shade = "shade";

    public static readonly Color Ink = Color.FromHex("#1B1A22");
    public static readonly Color Paper = Color.FromHex("#F6EBD2");
    public static readonly Color Wood = Color.FromHex("#B5793E");
    public static readonly Color Gold = Color.FromHex("#F2C230");
    public static readonly Color Dim = Color.FromHex("#6B6358");

    private const float Line = 6f;
    private static readonly Lazy<bool> registered = new(RegisterAll);

    /// <summary>Registers the pictures once per process (the sprite library is shared), with the sets it borrows from.</summary>
    public static void Register() => _ = registered.Value;

    private static bool RegisterAll()
    {
        Sprites.GameSprites.Register();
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
        return true;
    }

    private static Vector2[] Rect(Vector2 size)
    {
        var h = size / 2f;
        return [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
    }
}
