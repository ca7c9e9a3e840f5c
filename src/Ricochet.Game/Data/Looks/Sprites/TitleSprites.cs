using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks.Sprites;

/// <summary>
/// The result dialog's titles, in interface pixels: a gold "Level cleared!" and a cold grey "Level failed", both
/// light enough to read on the dialog's dark lacquer.
/// </summary>
public static class TitleSprites
{
    public const string Win = "text_win";
    public const string Lose = "text_lose";

    public static readonly Vector2 Size = new(760f, 150f);

    private static readonly Color WinFill = Color.FromHex("#FFD94A");
    private static readonly Color WinShine = Color.FromHex("#FFF6C8");
    private static readonly Color LoseFill = Color.FromHex("#D3DBE4");

    internal static IEnumerable<Sprite> Build()
    {
        yield return new Sprite(Win, Size, static (c, m, t) =>
        {
            SpritePaint.OutlinedStar(c, m, t, new Vector2(-340f, 20f), 5, 34f, 15f, WinFill, 4f);
            SpritePaint.OutlinedStar(c, m, t, new Vector2(340f, 20f), 5, 34f, 15f, WinFill, 4f);
            SpritePaint.Caption(c, m, t, "Level cleared!", Vector2.Zero, 92f, WinFill, 6f);
            c.Text(m, "Level cleared!", new Vector2(-2f, 3f), 92f, WinShine.WithAlpha(0.35f) * t, TextAnchor.MiddleCenter);
        });
        yield return new Sprite(Lose, Size, static (c, m, t) => SpritePaint.Caption(c, m, t, "Level failed", Vector2.Zero, 92f, LoseFill, 6f));
    }
}
