using System.Numerics;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>Gold stars with a glint, empty stars, and the rows of three that level buttons show ("0star" to "3star").</summary>
internal static class StarSprites
{
    public const string STAR = "star";
    public const string EMPTY = "star_empty";
    public const string SMALL = "star_small";

    public static readonly Vector2 RowSize = new(150, 60);

    public static void Register()
    {
        SpritePaint.Register(STAR, new Vector2(90), static (c, m, t) => GoldStar(c, m, t, Vector2.Zero, 45));
        SpritePaint.Register(EMPTY, new Vector2(90), static (c, m, t) => EmptyStar(c, m, t, Vector2.Zero, 45));
        SpritePaint.Register(SMALL, new Vector2(52), static (c, m, t) => GoldStar(c, m, t, Vector2.Zero, 26));
        for (int won = 0; won <= 3; won++)
        {
            int stars = won;
            SpritePaint.Register(stars + "star", RowSize, (c, m, t) =>
            {
                for (int i = 0; i < 3; i++)
                {
                    // The middle star sits higher and larger, as on a podium.
                    var at = new Vector2((i - 1) * 48, i == 1 ? 6 : -4);
                    float r = i == 1 ? 28 : 23;
                    if (i < stars) GoldStar(c, m, t, at, r);
                    else EmptyStar(c, m, t, at, r);
                }
            });
        }
    }
}
