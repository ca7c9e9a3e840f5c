/*
 * Checks how weapons get from the player's stock into the bar of a running level, and how the shop
 * that offers them holds the clock. An add operation takes one weapon from its stock, puts it
 * first in the bar and closes the shop, which lets time run again. The bar has five places, one of
 * which the add more button takes while it is there; without that button nothing can be added. The
 * remaining tests cover the tab the shop opens on, a shop that also pauses the level, and a result
 * check that is already under way.
 */
using Ricochet.Engine;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;
using WT = Ricochet.Game.Level.Weapon.WEAPON_TYPE;

namespace Ricochet.Game.Tests.Level;

/// <summary>The shop inside a level, and weapons taken from the player's stock into the weapon bar.</summary>
public sealed class ExtrasWeaponTests
{
    /// <summary>
    /// Places the dynamites in a row 0.1 apart: a count of 3 gives x = -9, -8.9 and -8.8.
    /// </summary>
    private static string Dynamites(int count) => string.Join(", ", Enumerable.Range(0, count).Select(i => Obj("LE_Dynamite", -9f + i * 0.1f, 5f)));

    [Fact]
    public void The_add_more_button_opens_the_weapons_and_using_a_shuriken_puts_it_first_in_a_full_bar()
    {
        // Four dynamites and the add more button fill the five places, so the added shuriken takes
        // the button's place.
        var run = Start(Map(Spot(), Box(), Dynamites(4)), progress: _ => GameConstant.addDartCount(2));
        Click(run, AddMoreButton(run));
        Settle(run);
        Assert.True(run.Controller.isOpenShop);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Shop(run).tabItem!.ActiveSelf);

        // With darts in stock the button uses one instead of selling: the count falls from 2 to 1,
        // the bar gains a shuriken and the shop closes without a confirmation.
        Click(run, Entry(run, ItemGold.GOLD_ITEM_TYPE.DART).SceneObject, "Buy");

        Assert.Equal([WT.SHURIKEN, WT.DYNAMITE, WT.DYNAMITE, WT.DYNAMITE, WT.DYNAMITE], BarWeapons(run));
        Assert.DoesNotContain(Bar(run), c => c.Tag == GameTags.Buttons);
        Assert.Equal(1, GameConstant.getDartCount());
        Assert.False(Shop(run).SceneObject.ActiveSelf);
        Assert.False(run.Controller.isOpenShop);
        Assert.Equal(1f, Time.TimeScale);
        // The total stays at the map's four although the bar now holds five: a weapon from the
        // stock is not counted.
        Assert.Equal(4, run.Controller.totalWeapon);
    }

    /// <summary>
    /// Each row ties a method to its weapon and its stock. The stock is passed as a function
    /// because it must be read after the operation, not when the rows are built; nameof makes a
    /// renamed method break the build instead of the reflection call.
    /// </summary>
    public static TheoryData<string, WT, Func<int>> AddOperations => new()
    {
        { nameof(GameController.addDart), WT.SHURIKEN, GameConstant.getDartCount },
        { nameof(GameController.addTrippleDart), WT.TRIPLE_SHURIKEN, GameConstant.getTrippleDartCount },
        { nameof(GameController.addSupperDart), WT.SUPER_SHURIKEN, GameConstant.getSuperDartCount },
        { nameof(GameController.addBomb), WT.DYNAMITE, GameConstant.getBombCount },
    };

    [Theory]
    [MemberData(nameof(AddOperations))]
    public void Each_add_operation_takes_its_own_weapon_from_its_own_stock_and_keeps_the_add_more_button_below_five(
        string operation, WT weapon, Func<int> stock)
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1)), progress: _ =>
        {
            GameConstant.addDartCount(2);
            GameConstant.addTrippleDartCount(2);
            GameConstant.addSuperDartCount(2);
            GameConstant.addBombCount(2);
        });
        // Opening the shop first stops the clock, so the time scale of 1 further down shows that
        // the operation itself released it.
        run.Controller.showItemShop();
        typeof(GameController).GetMethod(operation)!.Invoke(run.Controller, null);
        run.Host.Step();

        Assert.Equal([weapon, WT.SHURIKEN], BarWeapons(run));
        Assert.Equal(GameTags.Buttons, Bar(run).Last().Tag);
        Assert.Equal(1, stock());
        Assert.Equal(1f, Time.TimeScale);
        // The new weapon is the one thrown next.
        run.Throw(45f);
        Assert.Equal([WT.SHURIKEN], BarWeapons(run));
    }

    /// <summary>A damaged save's stock below 1 holds no weapon: every add operation leaves the bar and the stock as they were.</summary>
    [Theory]
    [MemberData(nameof(AddOperations))]
    public void An_add_operation_on_a_stock_below_one_hands_out_nothing(string operation, WT weapon, Func<int> stock)
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1)), progress: _ =>
        {
            // Adding -1 to an untouched stock of 0 gives -1, the value that must still be there at
            // the end.
            GameConstant.addDartCount(-1);
            GameConstant.addTrippleDartCount(-1);
            GameConstant.addSuperDartCount(-1);
            GameConstant.addBombCount(-1);
        });
        run.Controller.showItemShop();
        typeof(GameController).GetMethod(operation)!.Invoke(run.Controller, null);
        run.Host.Step();

        Assert.Equal([WT.SHURIKEN], BarWeapons(run));
        // The map's own shuriken is filtered out because the addDart row names the same type and
        // would otherwise match it.
        Assert.DoesNotContain(weapon, BarWeapons(run).Where(w => w != WT.SHURIKEN));
        Assert.Equal(-1, stock());
    }

    [Fact]
    public void Without_the_add_more_button_adding_a_bomb_changes_nothing_not_even_the_stock()
    {
        // Five shurikens fill the bar and leave no add more button. The bomb in stock must then be
        // neither spent nor lost, and the shop stays open since nothing was taken.
        var run = Start(Map(Spot(), Box(), Shurikens(5)), progress: _ => GameConstant.addBombCount(1));
        run.Controller.showShop();
        run.Controller.addBomb();
        run.Host.Step();
        Assert.Equal(Enumerable.Repeat(WT.SHURIKEN, 5), BarWeapons(run));
        Assert.Equal(1, GameConstant.getBombCount());
        Assert.True(Shop(run).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_opens_the_shop_as_it_was_last_shown()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        Click(run, SceneObject.Find("btShop")!);
        Settle(run);
        // The first opening shows the player tab. After the switch to the item tab, closing and
        // reopening must keep that choice, whereas the add more button goes to the weapons.
        Assert.True(Shop(run).tabPlayer!.ActiveSelf);
        Shop(run).clickItemTab();
        Press(run, Key.Escape);
        Assert.Equal(1f, Time.TimeScale);

        run.Controller.showShop();
        Assert.True(Shop(run).tabItem!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_shop_opened_through_add_more_weapon_keeps_the_level_frozen_after_closing_until_it_is_resumed()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        // Opened this way the shop pauses the level as well. Closing it removes only one of the
        // two reasons for the frozen clock, so isPaused stays true and Escape then acts as resume.
        Shop(run).addMoreWeapon();
        Settle(run);
        Shop(run).closeShop();
        run.Host.RunFrames(30);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(run.Controller.isPaused);

        Press(run, Key.Escape);
        Assert.False(run.Controller.isPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_weapon_added_after_the_bar_ran_empty_does_not_stop_the_running_result_check()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8f, -4.6f)), progress: _ => GameConstant.addDartCount(1));
        // This throw empties the bar, which starts the repeated result check that the next line
        // looks for.
        run.Throw(90f);
        Assert.True(run.Controller.IsInvoking(nameof(GameController.checkGameResult)));
        run.Controller.showItemShop();
        // The new shuriken arrives too late to save the level: the check keeps running and ends in
        // a game over with the weapon still unused in the bar.
        run.Controller.addDart();
        Assert.Equal([WT.SHURIKEN], BarWeapons(run));
        Assert.Equal(1f, Time.TimeScale);

        Assert.True(run.Host.RunUntil(() => run.IsDecided, 60 * 10));
        Assert.True(run.Controller.isGameOver);
        Assert.Equal([WT.SHURIKEN], BarWeapons(run));
    }
}
