/*
 * Registers a card and a title banner for each stage under names made from the stage number.
 * Register hands the sprite library drawing lambdas, which run later, whenever a sprite is drawn.
 * A card's lambda goes to DrawCard, which paints back to front: frame, sky, far hills, the stage's
 * own scenery, ground and caption. Stages are numbered from 1, while the name and palette tables
 * are indexed from 0, so every lookup subtracts one.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>
/// The four stages' cards on the stage select screen ("stage_card1" to "stage_card4"), each a small picture in
/// the stage's palette, and their title banners ("text_stage1" to "text_stage4") on the level select screen.
/// </summary>
internal static class StageSprites
{
    public static readonly Vector2 CardSize = new(520, 620);
    public static readonly Vector2 TitleSize = new(860, 130);

    /// <summary>
    /// Shared by the banners and the card captions. The order must match Palettes and the cases in
    /// DrawCard, since the stage number alone ties them together.
    /// </summary>
    public static readonly string[] Names = ["Bamboo Forest", "Snowy Peaks", "Desert Fort", "Volcano Temple"];

    /// <summary>
    /// One row per stage. Horizon fills the whole picture before Sky covers its upper part; Near
    /// and Ground also colour details, such as the bamboo trunks and their joints.
    /// </summary>
    private static readonly (Color Sky, Color Horizon, Color Far, Color Near, Color Ground)[] Palettes =
    [
        (Color.FromHex("#BFE3A8"), Color.FromHex("#F6E7A6"), Color.FromHex("#6FA85A"), Color.FromHex("#3E7A3A"), Color.FromHex("#2F5E2C")),
        (Color.FromHex("#9CC7EE"), Color.FromHex("#E9F4FF"), Color.FromHex("#7C9CC4"), Color.FromHex("#F4F8FF"), Color.FromHex("#C9D9EE")),
        (Color.FromHex("#F4C27A"), Color.FromHex("#FFE7B0"), Color.FromHex("#D98E45"), Color.FromHex("#B8692E"), Color.FromHex("#E0B066")),
        (Color.FromHex("#5A1E1A"), Color.FromHex("#C2452A"), Color.FromHex("#2A1414"), Color.FromHex("#1A0C0C"), Color.FromHex("#3A1A14")),
    ];

    public static string Card(int stage) => "stage_card" + stage;

    public static string Title(int stage) => "text_stage" + stage;

    public static void Register()
    {
        for (int s = 1; s <= 4; s++)
        {
            // A for loop has a single variable that its lambdas would share. Without this copy
            // each card would draw with the final value, 5, and index past the end of Palettes.
            int stage = s;
            string title = "Stage " + stage + ": " + Names[stage - 1];
            // The class name is needed: a bare Register would mean this class's own parameterless
            // method, which hides the statically imported one.
            SpritePaint.Register(Card(stage), CardSize, (c, m, t) => DrawCard(c, m, t, stage));
            SpritePaint.Register(Title(stage), TitleSize, (c, m, t) =>
            {
                Panel(c, m, t, TitleSize, 40, Palette.Lacquer, Palette.LacquerLight, Palette.LacquerDark, 8);
                Caption(c, m, t, title, new Vector2(0, 2), 52, Palette.GoldLight, 4);
            });
        }
    }

    private static void DrawCard(ICanvas c, in Affine2 m, Color t, int stage)
    {
        var p = Palettes[stage - 1];
        var size = CardSize;
        c.FillRoundedRect(m, Vector2.Zero, size, 40, Palette.Ink * t);
        c.FillRoundedRect(m, Vector2.Zero, size - new Vector2(10), 36, Palette.Gold * t);
        // Leaves 486 by 586 units, a gold border 12 wide. The scenery is placed by the half sizes
        // w = 243 and h = 293, measured from the card's centre with y upwards.
        var art = size - new Vector2(34);
        c.FillRoundedRect(m, Vector2.Zero, art, 26, p.Horizon * t);
        // A centre at 0.22 plus half of 0.56 makes 0.5, so the sky's top edge meets the top of the
        // picture.
        c.FillRoundedRect(m, new Vector2(0, art.Y * 0.22f), new Vector2(art.X, art.Y * 0.56f), 26, p.Sky * t);
        float w = art.X / 2f, h = art.Y / 2f;
        c.FillCircle(m, new Vector2(w * 0.45f, h * 0.5f), 54, (stage == 4 ? Color.FromHex("#FF8A3D") : Palette.White).WithAlpha(0.85f) * t);
        Span<Vector2> far = [new(-w, -h * 0.1f), new(-w * 0.5f, h * 0.38f), new(-w * 0.1f, h * 0.05f), new(w * 0.35f, h * 0.45f), new(w, -h * 0.05f), new(w, -h * 0.4f), new(-w, -h * 0.4f)];
        c.FillPolygon(m, far, p.Far * t);
        switch (stage)
        {
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    float x = -w * 0.85f + i * w * 0.42f;
                    c.FillRect(m, new Vector2(x, -h * 0.1f), new Vector2(22, h * 1.5f), p.Near * t);
                    for (int k = 0; k < 4; k++) c.FillRect(m, new Vector2(x, -h * 0.6f + k * h * 0.35f), new Vector2(28, 6), p.Ground * t);
                }
                // A paper lantern hanging from a string.
                c.Line(m, new Vector2(-w * 0.45f, h * 0.62f), new Vector2(-w * 0.45f, h * 0.3f), 4, Palette.Ink * t);
                c.FillRoundedRect(m, new Vector2(-w * 0.45f, h * 0.2f), new Vector2(58, 74), 26, Palette.Ink * t);
                c.FillRoundedRect(m, new Vector2(-w * 0.45f, h * 0.2f), new Vector2(48, 64), 22, Palette.Red * t);
                c.FillRect(m, new Vector2(-w * 0.45f, h * 0.2f + 34), new Vector2(34, 10), Palette.Gold * t);
                c.FillRect(m, new Vector2(-w * 0.45f, h * 0.2f - 34), new Vector2(34, 10), Palette.Gold * t);
                c.FillRect(m, new Vector2(-w * 0.45f, h * 0.2f), new Vector2(48, 4), Palette.RedDark * t);
                break;
            case 2:
                Span<Vector2> peak = [new(-w * 0.7f, -h * 0.4f), new(-w * 0.1f, h * 0.55f), new(w * 0.6f, -h * 0.4f)];
                c.FillPolygon(m, peak, Palette.SteelDark * t);
                // The snow cap's lower corners sit on or just inside the peak's slopes; move the
                // peak and these must move too.
                c.FillPolygon(m, [new(-w * 0.27f, h * 0.28f), new(-w * 0.1f, h * 0.55f), new(w * 0.1f, h * 0.26f)], p.Near * t);
                // The remainders scatter the flakes without a random source, so they stay put from
                // frame to frame. For i = 6, 438 % 420 = 18 puts the flake 18 units right of the
                // first.
                for (int i = 0; i < 14; i++) c.FillCircle(m, new Vector2(-w * 0.9f + (i * 73 % 420), -h * 0.5f + (i * 131 % 420)), 6, Palette.White * t);
                break;
            case 3:
                c.FillRect(m, new Vector2(0, -h * 0.15f), new Vector2(w * 1.2f, h * 0.5f), p.Near * t);
                // Seven battlements, each starting at 0.09h, just under the wall's top at 0.10h,
                // so no gap shows.
                for (int i = -3; i <= 3; i++) c.FillRect(m, new Vector2(i * w * 0.17f, h * 0.14f), new Vector2(w * 0.09f, h * 0.1f), p.Near * t);
                c.FillRoundedRect(m, new Vector2(0, -h * 0.25f), new Vector2(60, 90), 28, Palette.Ink.WithAlpha(0.7f) * t);
                break;
            default:
                Span<Vector2> roof = [new(-w * 0.7f, h * 0.05f), new(0, h * 0.45f), new(w * 0.7f, h * 0.05f)];
                c.FillPolygon(m, roof, p.Near * t);
                c.FillRect(m, new Vector2(0, -h * 0.2f), new Vector2(w * 1.0f, h * 0.5f), p.Near * t);
                for (int i = 0; i < 4; i++)
                    c.Line(m, new Vector2(-w * 0.9f + i * w * 0.5f, -h * 0.95f), new Vector2(-w * 0.7f + i * w * 0.5f, -h * 0.45f), 8, Color.FromHex("#FF7A2A") * t);
                break;
        }
        // Comes after the scenery to hide its feet: the ground reaches from the picture's bottom
        // up to -0.5h, while the bamboo trunks run down to -0.85h.
        c.FillRoundedRect(m, new Vector2(0, -h * 0.75f), new Vector2(art.X, art.Y * 0.25f), 26, p.Ground * t);
        // A band for the stage's name, kept dark so the cream caption reads on every palette.
        c.FillRoundedRect(m, new Vector2(0, h * 0.78f), new Vector2(art.X - 30, 92), 22, Palette.Ink.WithAlpha(0.78f) * t);
        Caption(c, m, t, Names[stage - 1], new Vector2(0, h * 0.78f), 50, Palette.Cream, 3);
    }
}
