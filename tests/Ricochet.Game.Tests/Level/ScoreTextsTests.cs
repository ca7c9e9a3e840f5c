/*
 * Checks the texts for score and gold totals: Prepare builds those a level can reach, so that
 * asking again returns the same string, and other totals are still built correctly on request.
 */
using Ricochet.Game.Level;

namespace Ricochet.Game.Tests.Level;

public sealed class ScoreTextsTests
{
    [Fact]
    public void Totals_the_pays_can_add_up_to_are_made_once_and_any_other_is_made_when_asked()
    {
        var texts = new ScoreTexts();
        // Each pay counts at most once, so the reachable totals are the sums of any selection:
        // 1000 + 1000 = 2000, 1000 + 1200 = 2200, all three 3200. No selection gives 500.
        texts.Prepare([1000, 1200, 1000]);

        foreach (int total in new[] { 0, 1000, 1200, 2000, 2200, 3200 })
        {
            Assert.Equal("Score: " + total, texts.For(total));
            Assert.Same(texts.For(total), texts.For(total));
        }
        Assert.Equal("Score: 500", texts.For(500));
        Assert.NotSame(texts.For(500), texts.For(500));
    }

    [Fact]
    public void A_level_with_more_totals_than_kept_still_shows_every_one_right()
    {
        var texts = new ScoreTexts();
        // Every power of two from 1 to 524288 occurs twice, so the sums reach 2 * 1048575 =
        // 2097150.
        texts.Prepare(Enumerable.Range(1, 40).Select(i => 1 << (i % 20)));

        Assert.Equal("Score: 3", texts.For(3));
        Assert.Equal("Score: 2097150", texts.For(2097150));
    }

    [Fact]
    public void Gold_totals_of_any_number_of_kills_are_made_once_and_others_when_asked()
    {
        var texts = new GoldTexts();
        // Three kills at 30 or 60 each pay at most 180, so 240 and 360 lie outside the prepared
        // range.
        texts.Prepare(3, [30, 60]);

        foreach (int total in new[] { 0, 30, 60, 90, 120, 180 })
        {
            Assert.Equal("+ " + total, texts.Amount(total));
            Assert.Equal("+" + total + " gold", texts.Offer(total));
            Assert.Same(texts.Amount(total), texts.Amount(total));
        }
        Assert.Equal("+ 360", texts.Amount(360));
        Assert.NotSame(texts.Offer(240), texts.Offer(240));
    }
}
