/*
 * Hands SpritePaint three named sprites, each a size and a drawing callback. Positions are
 * measured from the sprite's centre with y pointing up, and later fills cover earlier ones, so the
 * order of calls is the layering. The single coin and the pile both go through Coin, while the
 * chest is built from its own rectangles.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>Gold coins with a square hole, a pile of them, and the chest of the mixed daily reward.</summary>
public static class CoinSprites
{
    public const string COIN = "coin";
    public const string PILE = "coin_pile";
    public const string CHEST = "chest";

    internal static void Register()
    {
        SpritePaint.Register(COIN, new Vector2(70), static (c, m, t) => Coin(c, m, t, Vector2.Zero, 35));
        SpritePaint.Register(PILE, new Vector2(170, 130), static (c, m, t) =>
        {
            Coin(c, m, t, new Vector2(-45, -30), 34);
            Coin(c, m, t, new Vector2(45, -30), 34);
            // The top row comes last so that it overlaps the bottom row, whose middle coin is a
            // little larger and in front of its neighbours.
            Coin(c, m, t, new Vector2(0, -24), 36);
            Coin(c, m, t, new Vector2(-22, 20), 34);
            Coin(c, m, t, new Vector2(26, 24), 34);
        });
        SpritePaint.Register(CHEST, new Vector2(150, 120), static (c, m, t) =>
        {
            c.FillRoundedRect(m, new Vector2(0, -18), new Vector2(140, 80), 10, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, -18), new Vector2(128, 68), 8, Palette.Wood * t);
            c.FillRoundedRect(m, new Vector2(0, 34), new Vector2(146, 46), 18, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, 34), new Vector2(134, 34), 14, Palette.WoodLight * t);
            c.FillRect(m, new Vector2(0, 4), new Vector2(150, 12), Palette.Gold * t);
            c.FillRoundedRect(m, new Vector2(0, -2), new Vector2(30, 36), 6, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, -2), new Vector2(20, 26), 4, Palette.GoldLight * t);
        });
    }

    /// <summary>
    /// Stacks ink rim, dark edge, face, highlight and square hole. The hole is painted dark gold,
    /// not cut out; at r = 35 its side is 14.7. The face needs r above Outline + 4 to have any
    /// radius left.
    /// </summary>
    public static void Coin(ICanvas c, in Affine2 m, Color t, Vector2 at, float r)
    {
        c.FillCircle(m, at, r, Palette.Ink * t);
        c.FillCircle(m, at, r - Outline, Palette.GoldDark * t);
        c.FillCircle(m, at + new Vector2(0, 3), r - Outline - 4, Palette.Gold * t);
        c.FillCircle(m, at + new Vector2(-r * 0.25f, r * 0.3f), r * 0.25f, Palette.GoldLight * t);
        c.FillRect(m, at + new Vector2(0, 2), new Vector2(r * 0.42f, r * 0.42f), Palette.GoldDark * t);
    }
}
