using Ricochet.Engine;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>Weapons taken from the stock into the bar and never thrown go back to the stock however the level is left.</summary>
public sealed class UnthrownWeaponsTests
{
    /// <summary>A level that waits: a hostage far from the throwing spot, two shurikens of its own.</summary>
    private static readonly string Waiting = Map(Spot(), Box(), Shurikens(2), Obj("Hostage", 8.5f, 4f));

    private static LevelRun StartWithStock()
    {
        var run = Start(Waiting, progress: _ =>
        {
            GameConstant.addDartCount(2);
            GameConstant.addBombCount(1);
        }, beforeLoad: TestTemplates.AddLevelSelect);
        foreach (var weapon in new[] { ItemGold.GOLD_ITEM_TYPE.DART, ItemGold.GOLD_ITEM_TYPE.BOMB })
        {
            run.Controller.showItemShop();
            Settle(run);
            Click(run, Entry(run, weapon).SceneObject, "Buy");
        }
        Assert.Equal((1, 0), (GameConstant.getDartCount(), GameConstant.getBombCount()));
        return run;
    }

    public static TheoryData<string, Action<LevelRun>> WaysOut => new()
    {
        { "next level after a win", run => { WinAndShowDialog(run); run.Controller.nextLevel(); } },
        { "level select after a win", run => { WinAndShowDialog(run); run.Controller.toLevelSelect(); } },
        { "replay after a loss", run => { run.Controller.gameOver(); run.Host.RunUntil(() => Time.TimeScale == 0f, 200); run.Controller.replay(); } },
        { "replay from the level in play", run => run.Controller.replay() },
        { "level select from the level in play", run => run.Controller.toLevelSelect() },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_the_level_gives_the_unthrown_weapons_back(string way, Action<LevelRun> leave)
    {
        var run = StartWithStock();
        leave(run);
        run.Host.RunFrames(3);
        Assert.True((2, 1) == (GameConstant.getDartCount(), GameConstant.getBombCount()), way);
        Assert.Equal(0, WeaponsInBar.Count(Weapon.WEAPON_TYPE.SHURIKEN));
    }

    [Fact]
    public void A_thrown_weapon_from_the_stock_is_spent_and_the_win_still_counts_every_weapon_left()
    {
        var run = StartWithStock();
        // The dynamite went in last, so it is first in the bar and thrown first.
        run.Host.RunFrames(30);
        run.Throw(30f);
        run.Host.Step();
        Assert.Equal(0, WeaponsInBar.Count(Weapon.WEAPON_TYPE.DYNAMITE));
        int score = run.Controller.totalScore;
        run.Controller.win();
        // The stock's dart and the level's two shurikens are left: a bonus each, as for any weapon left.
        Assert.Equal(score + 3000, run.Controller.totalScore);
        run.Controller.replay();
        run.Host.RunFrames(3);
        Assert.Equal((2, 0), (GameConstant.getDartCount(), GameConstant.getBombCount()));
    }

    [Fact]
    public void What_a_closed_window_left_in_a_bar_goes_back_at_the_next_start()
    {
        var run = Start(Waiting, progress: _ =>
        {
            GameConstant.addDartCount(1);
            // As the store was when the window closed: the dart taken, still in the bar.
            GameConstant.addDartCount(-1);
            WeaponsInBar.Took(Weapon.WEAPON_TYPE.SHURIKEN);
        });
        Assert.Equal(1, GameConstant.getDartCount());
        Assert.Equal(0, WeaponsInBar.Count(Weapon.WEAPON_TYPE.SHURIKEN));
        Assert.Equal(2, run.Controller.totalWeapon);
    }
}
