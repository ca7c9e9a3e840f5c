using System.Globalization;

namespace Ricochet.Game.Level;

/// <summary>
/// The win dialog's gold texts, "+ N" and the video offer's "+N gold", for every total the level's kills can pay
/// (any character), so the dialog opens without making a string. Any other total gets its texts made when shown.
/// </summary>
public sealed class GoldTexts
{
    private readonly NumberTexts amounts = new(total => "+ " + total.ToString(CultureInfo.InvariantCulture));
    private readonly NumberTexts offers = new(total => "+" + total.ToString(CultureInfo.InvariantCulture) + " gold");

    public void Prepare(int enemies, IEnumerable<int> goldPerKill)
    {
        var totals = goldPerKill.SelectMany(pay => Enumerable.Range(0, enemies + 1).Select(kills => kills * pay)).ToList();
        amounts.Prepare(totals);
        offers.Prepare(totals);
    }

    public string Amount(int total) => amounts.For(total);

    public string Offer(int total) => offers.For(total);
}
