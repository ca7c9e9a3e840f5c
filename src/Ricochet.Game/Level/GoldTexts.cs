using System.Globalization;

namespace Ricochet.Game.Level;

/// <summary>
/// The win dialog's gold texts, "+ N" and the video offer's "+N gold", made when a level is built for every total
/// its kills can pay (any character), so the dialog opens without making a string. Any other total gets its
/// texts made when shown.
/// </summary>
public sealed class GoldTexts
{
    private readonly Dictionary<int, (string Amount, string Offer)> made = new();

    public void Prepare(int enemies, IEnumerable<int> goldPerKill)
    {
        made.Clear();
        foreach (int pay in goldPerKill)
            for (int kills = 0; kills <= enemies; kills++)
            {
                int total = kills * pay;
                if (!made.ContainsKey(total)) made[total] = (MakeAmount(total), MakeOffer(total));
            }
    }

    public string Amount(int total) => made.TryGetValue(total, out var texts) ? texts.Amount : MakeAmount(total);

    public string Offer(int total) => made.TryGetValue(total, out var texts) ? texts.Offer : MakeOffer(total);

    private static string MakeAmount(int total) => "+ " + total.ToString(CultureInfo.InvariantCulture);

    private static string MakeOffer(int total) => "+" + total.ToString(CultureInfo.InvariantCulture) + " gold";
}
