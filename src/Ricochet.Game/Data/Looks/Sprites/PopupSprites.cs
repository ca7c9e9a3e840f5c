/*
 * Yields a caption sprite for each value in Scores and one for gold. Score makes the name both for
 * building and for looking up, so a kill score missing from Scores gets a name that has no sprite
 * here.
 */
using System.Globalization;
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks.Sprites;

/// <summary>Score pop-ups ("score_1000" and the other kill scores) and the gold pop-up, in world units, rising over the kill.</summary>
public static class PopupSprites
{
    public static readonly int[] Scores = [1000, 1200, 2000, 2400, 3000, 3600];

    public const string Gold = "gold_popup";

    public static string Score(int score) => "score_" + score.ToString(CultureInfo.InvariantCulture);

    private static readonly Color ScoreFill = Color.FromHex("#FFF4DC");
    private static readonly Color BigScoreFill = Color.FromHex("#FFE38F");
    private static readonly Tone Coin = Tone.Of("#F2C230", 1.35f, 0.65f);

    internal static IEnumerable<Sprite> Build()
    {
        foreach (int score in Scores)
        {
            string text = "+" + score.ToString(CultureInfo.InvariantCulture);
            // Bigger kills read bigger and warmer.
            float size = score >= 3000 ? 0.5f : score >= 2000 ? 0.44f : 0.38f;
            // The colour changes once, at 2000, but the size again at 3000: 2400 is warm at 0.44,
            // 3000 warm at 0.5.
            var fill = score >= 2000 ? BigScoreFill : ScoreFill;
            // Text, size and fill are declared inside the loop, so each callback keeps its own
            // values when painted later.
            yield return new Sprite(Score(score), new Vector2(1.6f, 0.6f), (c, m, t) => SpritePaint.Caption(c, m, t, text, Vector2.Zero, size, fill, 0.035f));
        }
        yield return new Sprite(Gold, new Vector2(1.2f, 0.5f), static (c, m, t) =>
        {
            SpritePaint.Disc(c, m, t, new Vector2(-0.32f, 0f), 0.17f, Coin, Ink.Outline);
            c.FillRect(m, new Vector2(-0.32f, 0f), new Vector2(0.05f, 0.18f), Coin.Dark * t);
            // The amount is part of the picture and follows no game value.
            SpritePaint.Caption(c, m, t, "+60", new Vector2(0.14f, 0f), 0.34f, Coin.Light, 0.03f);
        });
    }
}
