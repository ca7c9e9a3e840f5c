/*
 * Exercises the shop as opened from the main menu: buying characters and weapons, choosing a
 * character, the gold labels, the tabs and the order in which Escape closes dialogs. A purchase
 * goes from a buy button to the question, and Yes then either takes the gold or opens the notice
 * that there is too little. Tests set up their state through the store before the shop opens, or
 * through GameConstant followed by updateGoldAmount where a label has to follow. A new game starts
 * with 500 gold, which the sums in the tests build on.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>
/// A character's status is -1 when not owned, 0 when owned and 1 when chosen. Weapon entries are
/// taken by position in the item tab: 0 is the dart, 1 the triple dart and 3 the dynamite.
/// </summary>
public class ShopTests
{
    /// <summary>
    /// A field initializer runs for each test case, so gold, stock and statuses start fresh every
    /// time.
    /// </summary>
    private readonly FrontendHost app = new();

    private static SceneObject Button(Component entry, string name) => entry.Transform.Find(name)!.SceneObject;

    /// <summary>Clicks a buy button, then Yes on the question.</summary>
    private void BuyAndConfirm(ShopController shop, SceneObject buyButton)
    {
        app.Click(buyButton);
        app.Settle();
        // The question must be open after the first click and closed after Yes. It closes whether
        // or not the gold suffices, so callers check the outcome themselves.
        Assert.True(shop.dialogConfirm!.ActiveSelf);
        app.Click(shop.dialogConfirm.Transform.Find("Panel/Yes")!.SceneObject);
        app.Settle();
        Assert.False(shop.dialogConfirm.ActiveSelf);
    }

    [Fact]
    public void ExactlyThePriceBuysACharacterWhichIsThenOwnedNotChosen()
    {
        var shop = app.OpenShopFromMenu();
        var bomb = shop.ninjaItemList[0];
        // The 500 of a new game plus price - 500 is exactly the price, the lowest amount that must
        // still buy.
        GameConstant.addGold(bomb.price - 500);
        shop.updateGoldAmount();
        Assert.True(bomb.imgLock!.ActiveSelf);
        Assert.Equal(ShopController.FormatGold(bomb.price), FrontendHost.TextOf(bomb.imgLock.Transform.Find("price")!.SceneObject));

        BuyAndConfirm(shop, bomb.imgLock);
        // The question is already closed, so its label can be found only with inactive objects
        // included; it still holds the last text.
        Assert.Equal("Buy Bomb Brawlkin?", shop.dialogConfirm!.GetComponentInChildren<UILabel>(includeInactive: true)!.Text);

        Assert.Equal(0, GameConstant.getGold());
        // Status 0 means owned but not chosen: buying a character does not select it.
        Assert.Equal(0, GameConstant.getStatusBomb());
        Assert.True(bomb.imgUnlock!.ActiveSelf);
        Assert.False(bomb.imgLock.ActiveSelf);
        Assert.False(shop.dialogNotify!.ActiveSelf);
    }

    [Fact]
    public void TheQuestionsAnswersGoToTheShopAndRaiseNeitherDialogEvent()
    {
        int raised = 0;
        void Count() => raised++;
        // The events are static and would outlive this test, so the handlers are removed in the
        // finally block even when an assertion fails.
        DialogConfirm.onClickOk += Count;
        DialogConfirm.onClickNo += Count;
        try
        {
            var shop = app.OpenShopFromMenu();
            shop.clickItemTab();
            app.Settle();
            var dart = shop.tabItem!.GetComponentsInChildren<ItemGold>()[0];
            app.Click(Button(dart, "Buy"));
            app.Settle();
            // Both answers are tried, first No and then Yes, because there is one event for each.
            app.Click(shop.dialogConfirm!.Transform.Find("Panel/No")!.SceneObject);
            app.Settle();
            Assert.False(shop.dialogConfirm.ActiveSelf);
            BuyAndConfirm(shop, Button(dart, "Buy"));
            // The dart costs 490, so the starting 500 gold is enough without adding any.
            Assert.Equal(1, GameConstant.getDartCount());
            Assert.Equal(0, raised);
        }
        finally
        {
            DialogConfirm.onClickOk -= Count;
            DialogConfirm.onClickNo -= Count;
        }
    }

    [Fact]
    public void OneGoldShortOpensTheNoticeAndBuysNothing()
    {
        var shop = app.OpenShopFromMenu();
        shop.clickItemTab();
        app.Settle();
        var dart = shop.tabItem!.GetComponentsInChildren<ItemGold>()[0];
        // With the dart at 490 this adds -11 and leaves 489, one short of the price.
        GameConstant.addGold(dart.price - 1 - 500);

        // The question appears even though the gold is short; the balance is checked only after
        // Yes.
        BuyAndConfirm(shop, Button(dart, "Buy"));

        Assert.True(shop.dialogNotify!.ActiveSelf);
        // Neither the gold nor the stock may move when the purchase is refused.
        Assert.Equal((dart.price - 1, 0), (GameConstant.getGold(), GameConstant.getDartCount()));
        Assert.Equal("490", dart.priceText!.Text);
        Assert.Equal("You have: 0", dart.amountText!.Text);
    }

    [Fact]
    public void AWeaponBoughtAtItsPriceIsStockedAndShowsUse()
    {
        var shop = app.OpenShopFromMenu();
        shop.clickItemTab();
        app.Settle();
        var bomb = shop.tabItem!.GetComponentsInChildren<ItemGold>()[3];
        GameConstant.addGold(bomb.price - 500);

        BuyAndConfirm(shop, Button(bomb, "Buy"));
        Assert.Equal("Buy Dynamite?", shop.dialogConfirm!.GetComponentInChildren<UILabel>(includeInactive: true)!.Text);

        // The gold is used up to the last coin and the stock goes from 0 to 1, which turns the
        // entry's price into "Use".
        Assert.Equal((0, 1), (GameConstant.getGold(), GameConstant.getBombCount()));
        Assert.Equal(("Use", "You have: 1"), (bomb.priceText!.Text, bomb.amountText!.Text));
        Assert.Equal("0", shop.countStar!.GetComponent<UILabel>()!.Text);
    }

    [Theory]
    [InlineData(2)]
    public void AStockThatIsNotZeroShowsUseAndDoesNothingOnTheMainMenu(int stock)
    {
        app.Store.SetInt("TRIPPLE_DART_COUNT", stock);
        var shop = app.OpenShopFromMenu();
        shop.clickItemTab();
        app.Settle();
        var triple = shop.tabItem!.GetComponentsInChildren<ItemGold>()[1];
        Assert.Equal(("Use", $"You have: {stock}"), (triple.priceText!.Text, triple.amountText!.Text));

        // There is no level to take the weapon on the main menu, so "Use" must neither open the
        // question nor lower the stock.
        app.Click(Button(triple, "Buy"));
        app.Settle();
        Assert.False(shop.dialogConfirm!.ActiveSelf);
        // Called directly, past the question, to check that a stocked weapon cannot be bought
        // again this way either.
        triple.confirmPurchase();
        Assert.Equal((stock, 500), (GameConstant.getTrippleDartCount(), GameConstant.getGold()));
    }

    /// <summary>A damaged save's stock below 1 holds nothing: it shows 0 and the price, and a purchase makes it exactly 1.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void AStockBelowOneCountsAsNoneAndBuyingOneMakesItOne(int stock)
    {
        // Both values must be stored before the shop opens, as the entries are checked right after
        // the tab is shown.
        app.Store.SetInt("TRIPPLE_DART_COUNT", stock);
        app.Store.SetInt("gold", 1000);
        var shop = app.OpenShopFromMenu();
        shop.clickItemTab();
        app.Settle();
        var triple = shop.tabItem!.GetComponentsInChildren<ItemGold>()[1];
        Assert.Equal((triple.price.ToString(System.Globalization.CultureInfo.InvariantCulture), "You have: 0"), (triple.priceText!.Text, triple.amountText!.Text));

        app.Click(Button(triple, "Buy"));
        app.Settle();
        Assert.True(shop.dialogConfirm!.ActiveSelf);
        shop.clickYes();
        // Adding one to the stored number would give 0 from -1, and a huge negative from
        // int.MinValue. The stock therefore has to count as 0 before the purchase is added.
        Assert.Equal((1, 1000 - triple.price), (GameConstant.getTrippleDartCount(), GameConstant.getGold()));
        Assert.Equal(("Use", "You have: 1"), (triple.priceText!.Text, triple.amountText!.Text));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(int.MinValue)]
    public void GoldBelowZeroIsShownAsZero(int gold)
    {
        app.Store.SetInt("gold", gold);
        var shop = app.OpenShopFromMenu();
        app.Settle();
        Assert.Equal("0", shop.countStar!.GetComponent<UILabel>()!.Text);
        // The limit applies to the display alone; the stored balance stays negative.
        Assert.Equal(gold, GameConstant.getGold());
    }

    [Fact]
    public void ChoosingASecondCharacterPutsTheFirstBackToOwned()
    {
        // The first character starts as chosen and the fourth as owned, so the click below has one
        // to demote and one to promote.
        app.Store.SetInt("NINJA_BOMB", 1);
        app.Store.SetInt("NINJA_GHOST", 0);
        var shop = app.OpenShopFromMenu();
        var (bomb, ghost) = (shop.ninjaItemList[0], shop.ninjaItemList[3]);
        Assert.True(bomb.imgSelected!.ActiveSelf);
        Assert.Single(app.Audio.Played, p => p.Clip == "soundSelectNinja"); // the chosen one greets once

        app.Click(ghost.imgUnlock!);

        Assert.Equal((0, 1), (GameConstant.getStatusBomb(), GameConstant.getStatusGhost()));
        Assert.True(bomb.imgUnlock!.ActiveSelf && !bomb.imgSelected.ActiveSelf);
        Assert.True(ghost.imgSelected!.ActiveSelf);
        // Counts over the four statuses, so a character left chosen by mistake would show up as 2.
        int chosen = new[] { GameConstant.getStatusBomb(), GameConstant.getStatusPowerful(), GameConstant.getStatusGolden(), GameConstant.getStatusGhost() }.Count(s => s == 1);
        Assert.Equal(1, chosen);
        Assert.Equal(-1, GameConstant.getStatusGolden()); // not owned: left alone
    }

    [Fact]
    public void EveryGoldLabelShowsThousandsGroups()
    {
        app.Store.SetInt("gold", 12345);
        var shop = app.OpenShopFromMenu();
        // The menu's label and the shop's label must use the same grouping as FormatGold.
        Assert.Equal("12,345", app.MainMenu().lblGoldAmount!.Text);
        Assert.Equal("12,345", shop.countStar!.GetComponent<UILabel>()!.Text);
        Assert.Equal("1,234,567", ShopController.FormatGold(1234567));
        Assert.Equal("0", ShopController.FormatGold(0));
    }

    [Fact]
    public void GoldLabelsFollowTheShop()
    {
        var shop = app.OpenShopFromMenu();
        var label = new SceneObject("Coins").AddComponent<UILabel>();
        var coin = label.SceneObject.AddComponent<GetCurrentCoin>();
        coin.lbCoin = label;
        // One step lets the new component run and write the current gold into its label.
        app.Host.Step();
        Assert.Equal("500", label.Text);

        GameConstant.addGold(700);
        // 500 + 700 = 1,200 must appear from this call alone, as no step follows it.
        shop.updateGoldAmount();
        Assert.Equal("1,200", label.Text);
    }

    [Fact]
    public void ClosingTheShopClicksTwiceAndRefreshesTheMenusGold()
    {
        var shop = app.OpenShopFromMenu();
        // updateGoldAmount is left out on purpose: the menu's 600 must come from closing the shop.
        GameConstant.addGold(100);
        int before = app.Clicks;
        app.Click(shop.SceneObject.Transform.Find("Panel/Close")!.SceneObject);
        app.Settle();

        // Closing with the button plays the click sound twice, and this count pins that down.
        Assert.Equal(before + 2, app.Clicks);
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Equal("600", app.MainMenu().lblGoldAmount!.Text);
    }

    [Fact]
    public void EscClosesTheNoticeThenTheQuestionThenTheShop()
    {
        var shop = app.OpenShopFromMenu();
        // The question is opened first and the notice over it, without checking the gold, to have
        // three layers for Escape to close.
        shop.ninjaItemList[1].buyPowerful();
        shop.showNotify();
        app.Settle();

        app.Key(Key.Escape);
        Assert.False(shop.dialogNotify!.ActiveSelf);
        Assert.True(shop.dialogConfirm!.ActiveSelf);
        // One press closes one layer, from the top down; closing the question this way counts as
        // No, so nothing is bought.
        app.Key(Key.Escape);
        Assert.False(shop.dialogConfirm.ActiveSelf);
        Assert.Equal(-1, GameConstant.getStatusPowerful()); // the question answered No
        Assert.True(shop.SceneObject.ActiveSelf);
        app.Key(Key.Escape);
        Assert.False(shop.SceneObject.ActiveSelf);
        // The press that closed the shop must not also reach the menu, where Escape raises the
        // quit question.
        Assert.False(app.MainMenu().dialogQuit!.IsOpen);
    }

    [Fact]
    public void TheTabsSwapTheirCaptionsAndContent()
    {
        var shop = app.OpenShopFromMenu();
        app.Click(shop.btItem!);
        Assert.True(shop.tabItem!.ActiveSelf && !shop.tabPlayer!.ActiveSelf);
        // A tab button carries two captions, txt_Active and txt_InActive, and shows the one that
        // fits its state.
        Assert.True(shop.btItem!.Transform.Find("txt_Active")!.SceneObject.ActiveSelf);
        Assert.True(shop.btPlayer!.Transform.Find("txt_InActive")!.SceneObject.ActiveSelf);
        Assert.False(shop.btItem.Transform.Find("txt_InActive")!.SceneObject.ActiveSelf);

        app.Click(shop.btPlayer);
        Assert.True(shop.tabPlayer.ActiveSelf && !shop.tabItem.ActiveSelf);
        Assert.True(shop.btPlayer.Transform.Find("txt_Active")!.SceneObject.ActiveSelf);
    }
}
