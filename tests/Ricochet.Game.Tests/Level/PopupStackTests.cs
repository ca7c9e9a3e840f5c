/*
 * Shows several score and gold pop-ups at one point of a level and checks, after one frame, that
 * their heights keep them readable while the first pair stays where it was put.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Level;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class PopupStackTests
{
    [Fact]
    public void Pop_ups_at_one_spot_stack_clear_of_each_other_and_a_kills_gold_keeps_its_place_below_the_score()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 6f, -4.6f)));
        var c = run.Controller;
        var at = new Vector3(1f, 0f, 0f);
        c.showScoreOnScene(1000, at);
        c.showGoldOnScene(60, at);
        c.showScoreOnScene(2000, at);
        c.showScoreOnScene(1000, at);
        // All four calls fall in the same frame, so no pop-up has moved away before the next is
        // placed.
        run.Host.Step();

        var popups = SceneObject.FindObjectsOfType<ScoreText>().Select(p => p.Transform.Position).ToList();
        Assert.Equal(4, popups.Count);
        // The first kill's pair as placed: score at the spot, its gold half a unit under it.
        Assert.Contains(popups, p => MathF.Abs(p.Y - at.Y) < 0.05f);
        Assert.Contains(popups, p => MathF.Abs(p.Y - (at.Y - 0.5f)) < 0.05f);
        // Sorted by height, only neighbours need comparing: if each adjacent gap exceeds 0.4, so
        // does every other.
        var heights = popups.Select(p => p.Y).OrderBy(y => y).ToList();
        for (int i = 1; i < heights.Count; i++) Assert.True(heights[i] - heights[i - 1] > 0.4f, string.Join(", ", heights));
    }
}
