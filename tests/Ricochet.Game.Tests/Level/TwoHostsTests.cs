/*
 * Plays pairs of levels from their stored solutions, first in turn and then on two threads, and
 * compares the outcomes. Play starts a host with a store of its own, replays the throws and
 * gathers the result together with the static game state.
 */
using System.Globalization;
using System.Text.Json;
using Ricochet.Engine.Storage;
using Ricochet.Game.Frontend;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Level;

/// <summary>Each host runs its own game: two levels played at once on two threads end exactly as when played one after the other.</summary>
public sealed class TwoHostsTests
{
    /// <summary>
    /// A record compares by value, so a single assertion covers the result and all the state beside
    /// it.
    /// </summary>
    private sealed record Outcome(LevelRunResult Result, int CurrentLevel, int SelectedWorld, int TotalGold, int StoredGold, int NextLevelStatus, int Stars);

    private static float[] StoredAngles(int level)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Data", "Solutions", level.ToString(CultureInfo.InvariantCulture) + ".json");
        using var solution = JsonDocument.Parse(File.ReadAllText(path));
        return solution.RootElement.GetProperty("throws").EnumerateArray().Select(t => t.GetProperty("angle").GetSingle()).ToArray();
    }

    private static Outcome Play(int level, Barrier? together = null)
    {
        var angles = StoredAngles(level);
        var run = LevelRun.Start(level, new InMemorySettingsStore(), beforeLoad: _ =>
        {
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        }, pressPlay: true);
        // Waits until both levels are loaded, so that neither is over before the other begins.
        // Runs in turn pass no barrier, since a lone caller would wait forever.
        together?.SignalAndWait();
        var result = run.Play(angles);
        // Static state is read on the thread that played, where it has to show this host's values.
        return new Outcome(result, GameController.currentLevel, StageSelectController.selectedWorld, GameController.totalGold,
            GameConstant.getGold(), GameConstant.getLevelStatus(level + 1), GameConstant.getLevelStatus(level));
    }

    [Theory]
    [InlineData(37, 158)]
    [InlineData(94, 212)]
    public void Two_levels_on_two_threads_at_once_end_as_they_do_one_after_the_other(int first, int second)
    {
        var alone = new[] { Play(first), Play(second) };

        var together = new Barrier(2);
        var outcomes = new Outcome[2];
        // Each thread writes only its own slot, and the slots are read after both joins.
        var threads = new[] { first, second }.Select((level, i) => new Thread(() => outcomes[i] = Play(level, together))).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.Equal(alone, outcomes);
        Assert.All(alone, o => Assert.True(o.Result.Won));
        // Makes sure that each run reports its own level.
        Assert.Equal([first, second], alone.Select(o => o.CurrentLevel));
    }
}
