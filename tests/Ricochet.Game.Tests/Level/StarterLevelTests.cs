using Ricochet.Game.Headless;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Level;

[Collection("GameStatics")]
public sealed class StarterLevelTests
{
    /// <summary>A known winning set of throws for each shipped starter level.</summary>
    public static TheoryData<int, float[]> Solutions => new()
    {
        { 1, [0f] },
        { 2, [30f] },
        { 3, [30f] },
        { 4, [5f] },
        { 5, [0f] },
        { 6, [0f, -10f] },
        { 7, [45f] },
        { 8, [135f] },
        { 9, [35f] },
        { 10, [10f] },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Every_starter_level_can_be_won(int level, float[] throws)
    {
        GameStatics.Reset();
        var run = LevelRun.Start(level, beforeLoad: _ =>
        {
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        });
        var result = run.Play(throws);
        Assert.Null(result.Problem);
        Assert.True(result.Won, $"level {level} was not won by {string.Join(", ", throws)}");
        Assert.Equal(0, GameConstant.getLevelStatus(level + 1));
    }
}
