/*
 * Replays the stored solution of each of the first ten levels and checks that it wins. Solutions
 * reads the throw angles from the JSON files beside the test binaries, and each level becomes a
 * test case of its own.
 */
using System.Globalization;
using System.Text.Json;
using Ricochet.Game.Headless;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Level;

public sealed class StarterLevelTests
{
    /// <summary>The first ten levels, each with the throws stored beside it as its solution.</summary>
    public static TheoryData<int, float[]> Solutions()
    {
        var data = new TheoryData<int, float[]>();
        for (int level = 1; level <= 10; level++)
        {
            string path = Path.Combine(AppContext.BaseDirectory, "Data", "Solutions", level.ToString(CultureInfo.InvariantCulture) + ".json");
            using var solution = JsonDocument.Parse(File.ReadAllText(path));
            data.Add(level, solution.RootElement.GetProperty("throws").EnumerateArray().Select(t => t.GetProperty("angle").GetSingle()).ToArray());
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Every_starter_level_can_be_won(int level, float[] throws)
    {
        // The tutorials are hidden before the level loads, so that the throws are played without
        // them.
        var run = LevelRun.Start(level, beforeLoad: _ =>
        {
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        });
        var result = run.Play(throws);
        // Checked before the win, so that a replay that ran into trouble is reported as that and
        // not as a plain loss.
        Assert.Null(result.Problem);
        Assert.True(result.Won, $"level {level} was not won by {string.Join(", ", throws)}");
        // Status 0 means that the win has opened the next level.
        Assert.Equal(0, GameConstant.getLevelStatus(level + 1));
    }
}
