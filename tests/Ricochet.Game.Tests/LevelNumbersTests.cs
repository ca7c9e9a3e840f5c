/*
 * Checks the arithmetic that turns a global level number into a stage and a number within it, with
 * cases on both sides of the 60-level boundaries.
 */
namespace Ricochet.Game.Tests;

public class LevelNumbersTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(59, 1, 59)]
    [InlineData(60, 1, 60)]
    [InlineData(61, 2, 1)]
    [InlineData(120, 2, 60)]
    [InlineData(121, 3, 1)]
    [InlineData(240, 4, 60)]
    public void GlobalLevelMapsToStageAndNumberWithinIt(int level, int stage, int inStage)
    {
        Assert.Equal(stage, LevelNumbers.StageOf(level));
        Assert.Equal(inStage, LevelNumbers.NumberInStage(level));
        Assert.InRange(level, LevelNumbers.FirstLevelOf(stage), LevelNumbers.LastLevelOf(stage));
    }

    [Fact]
    public void StagesTileTheLevelsWithoutGaps()
    {
        Assert.Equal(1, LevelNumbers.FirstLevelOf(1));
        // Stops one short of STAGE_COUNT because each pass compares a stage with its successor;
        // the end of the last stage is checked after the loop.
        for (int s = 1; s < LevelNumbers.STAGE_COUNT; s++)
            Assert.Equal(LevelNumbers.LastLevelOf(s) + 1, LevelNumbers.FirstLevelOf(s + 1));
        Assert.Equal(LevelNumbers.LEVEL_COUNT, LevelNumbers.LastLevelOf(LevelNumbers.STAGE_COUNT));
        Assert.False(LevelNumbers.IsLevel(0));
        Assert.False(LevelNumbers.IsLevel(241));
    }
}
