using System.Globalization;

namespace Ricochet.Game.Level;

/// <summary>
/// The "Score: N" texts a level can show: every total that some of its pays add up to (each enemy's and
/// hostage's score, the bonus of each weapon left). A total outside them (a weapon bought in the level) gets its
/// text made then.
/// </summary>
public sealed class ScoreTexts
{
    /// <summary>Enough for any level of the campaign; a level with more totals makes the rest when shown.</summary>
    private const int MostTexts = 512;

    private readonly NumberTexts texts = new(total => "Score: " + total.ToString(CultureInfo.InvariantCulture));

    public void Prepare(IEnumerable<int> pays)
    {
        var totals = new HashSet<int> { 0 };
        var grown = new List<int>();
        foreach (int pay in pays)
        {
            grown.Clear();
            foreach (int total in totals) grown.Add(total + pay);
            foreach (int total in grown)
            {
                if (totals.Count >= MostTexts) break;
                totals.Add(total);
            }
        }
        texts.Prepare(totals);
    }

    public string For(int total) => texts.For(total);
}
