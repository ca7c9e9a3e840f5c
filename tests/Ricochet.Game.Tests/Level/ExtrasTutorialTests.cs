/*
 * Plays the tutorials of the first two levels and checks which panel follows which and who holds
 * the clock. The level 2 tutorial freezes the level: panel 2a leads to 2b and 2c when no darts are
 * in stock, or straight to 2d when there are some, and 2c goes on to 2d only if a dart has been
 * bought meanwhile. Leaving the last panel, or skipping, marks the tutorial as seen and sets the
 * time scale to 1, unless an open shop or a pause still needs it at 0. The level 1 tutorial never
 * stops the clock.
 */
using Ricochet.Engine;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>The tutorials of levels 1 and 2, played through their own buttons.</summary>
public sealed class ExtrasTutorialTests
{
    private static readonly string Level = Map(Spot(), Box(), Shurikens(3), Obj("Hostage", 5f, -4.6f));

    /// <summary>
    /// The dart stock decides the route through the panels, so it is a parameter; the default of 0
    /// gives the longer route that teaches buying.
    /// </summary>
    private static LevelRun Level2(int dartStock = 0) => StartFresh(Level, 2, () => GameConstant.addDartCount(dartStock));

    /// <summary>
    /// Each panel keeps its button under the same path, so the panel passed in decides which step
    /// is taken.
    /// </summary>
    private static void Next(LevelRun run, SceneObject panel) => Click(run, panel, "Board/btNext");

    private static GameController Gc(LevelRun run) => run.Controller;

    [Fact]
    public void Skipping_the_level_two_tutorial_unfreezes_the_level_and_it_never_shows_again()
    {
        var run = Level2();
        Assert.True(Gc(run).tutorialLv2a!.ActiveSelf);
        Assert.True(Gc(run).btSkip!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        Click(run, Gc(run).btSkip!);

        Assert.False(Gc(run).tutorialLv2a!.ActiveSelf);
        Assert.False(Gc(run).btSkip!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The choice has to reach the store, not just the running level: the reload that follows
        // must find the tutorial hidden and the clock running.
        Assert.Equal(1, run.Host.Context.Store.GetInt("key_hide_tutorial2", 0));
        run.Reload();
        Assert.False(Gc(run).tutorialLv2a!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Without_darts_the_panels_teach_buying_and_the_last_one_gives_the_time_back()
    {
        var run = Level2(dartStock: 0);
        Next(run, Gc(run).tutorialLv2a!);
        Assert.True(Gc(run).tutorialLv2b!.ActiveSelf);
        // Skipping is offered on the first panel only; from here the player goes on with the
        // panels' own buttons.
        Assert.False(Gc(run).btSkip!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        Next(run, Gc(run).tutorialLv2b!);
        Assert.True(Gc(run).tutorial2c!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        Next(run, Gc(run).tutorial2c!);
        Assert.False(Gc(run).tutorial2c!.ActiveSelf);
        // The stock is still empty, so there is no dart to teach with: 2d is passed over and 2c
        // becomes the panel that must release the clock.
        Assert.False(Gc(run).tutorial2d!.ActiveSelf);
        Assert.False(GameConstant.canShowTut2());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void With_darts_in_stock_the_first_panel_leads_straight_to_using_them()
    {
        var run = Level2(dartStock: 2);
        Next(run, Gc(run).tutorialLv2a!);
        Assert.False(Gc(run).tutorialLv2b!.ActiveSelf);
        Assert.True(Gc(run).tutorial2d!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        Next(run, Gc(run).tutorial2d!);
        Assert.False(Gc(run).tutorial2d!.ActiveSelf);
        Assert.False(GameConstant.canShowTut2());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dart_bought_in_the_shop_during_the_tutorial_leads_on_to_using_it(bool afterTheFirstPanel)
    {
        var run = Level2(dartStock: 0);
        // The dart can be bought while either the first or the second panel is up. Both orders
        // must end at 2d, because the stock is looked at when a panel is left.
        if (afterTheFirstPanel) Next(run, Gc(run).tutorialLv2a!);
        Click(run, AddMoreButton(run));
        Settle(run);
        // With an empty stock this button asks for confirmation, and Yes puts the dart into the
        // stock, not into the weapon bar. Hence the count of 1 afterwards.
        Click(run, Entry(run, ItemGold.GOLD_ITEM_TYPE.DART).SceneObject, "Buy");
        Settle(run);
        Click(run, Shop(run).dialogConfirm!, "Panel/Yes");
        Assert.Equal(1, GameConstant.getDartCount());
        Click(run, Shop(run).SceneObject, "Panel/Close");
        // Closing the shop gives the time back while the tutorial is still on screen.
        Assert.Equal(1f, Time.TimeScale);

        if (afterTheFirstPanel)
        {
            Next(run, Gc(run).tutorialLv2b!);
            Next(run, Gc(run).tutorial2c!);
        }
        else
        {
            Next(run, Gc(run).tutorialLv2a!);
        }
        Assert.True(Gc(run).tutorial2d!.ActiveSelf);
        Next(run, Gc(run).tutorial2d!);
        Assert.False(GameConstant.canShowTut2());
        Assert.Equal(1f, Time.TimeScale);
        // The tutorial only explains the dart; finishing it must not use up the one just bought.
        Assert.Equal(1, GameConstant.getDartCount());
    }

    [Fact]
    public void The_last_panel_leaves_the_time_to_an_open_shop_or_a_pause()
    {
        var run = Level2(dartStock: 2);
        // Two darts in stock take this call directly to 2d. Opening the shop next gives the frozen
        // clock a second owner, so hiding 2d must leave it at 0 until closeShop.
        Gc(run).hideTutorialShop1();
        Gc(run).showShop();
        Gc(run).hideTutorialShop2d();
        Assert.Equal(0f, Time.TimeScale);
        Shop(run).closeShop();
        Assert.Equal(1f, Time.TimeScale);

        run.Reload();
        // Taking both darts away again forces the other route, through 2b and 2c, so that 2c is
        // the last panel. Here the pause holds the clock, and only resume may release it.
        GameConstant.addDartCount(-2);
        Gc(run).startGame();
        Gc(run).hideTutorialShop1();
        Gc(run).hideTutorialShop2();
        Gc(run).pause();
        Gc(run).hideTutorialShop2c();
        Assert.Equal(0f, Time.TimeScale);
        Gc(run).resume();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_panels_point_at_the_add_more_button_wherever_the_bar_has_put_it()
    {
        var run = Level2();
        // The bar needs a moment to place its button before the two positions can be compared.
        run.Host.RunFrames(2);
        var pointer = Gc(run).tutorialLv2a!.Transform.Find("pointer")!;
        var addMore = AddMoreButton(run).Transform.Position;
        Assert.Equal(addMore.X, pointer.Position.X, 1);
        // The pointer must sit below the button, by 100 to 200 units, and line up with it
        // horizontally to one decimal.
        Assert.InRange(addMore.Y - pointer.Position.Y, 100f, 200f);
    }

    [Fact]
    public void Skipping_the_level_one_tutorial_hides_it_for_good_and_the_game_runs_on()
    {
        var run = StartFresh(Level, 1);
        Assert.True(Gc(run).tutorialLv1!.ActiveSelf);
        // Unlike the level 2 tutorial this one runs over a moving level, so the time scale is 1
        // both before and after skipping.
        Assert.Equal(1f, Time.TimeScale);
        Click(run, Gc(run).btSkip!);
        Assert.False(Gc(run).tutorialLv1!.ActiveSelf);
        Assert.False(GameConstant.canShowTut1());
        Assert.Equal(1f, Time.TimeScale);
    }
}
