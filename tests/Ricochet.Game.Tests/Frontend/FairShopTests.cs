/*
 * Exercises the shop as a player sees it: the question asked before a purchase, the notice shown
 * when gold is short, and the switch back to the plain ninja. The tests reach the shop through the
 * main menu, click the cards' own buttons and settle after clicks that open or close a dialog.
 * Expected sums start from the 500 gold of a new store unless a test writes another amount first.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>The shop says what a purchase is and costs, points to more gold when it is short, and gives the plain ninja back.</summary>
public class FairShopTests
{
    private readonly FrontendHost app = new();

    private static string Text(SceneObject parent, string path) => FrontendHost.TextOf(parent.Transform.Find(path)!.SceneObject);

    /// <summary>
    /// An object turns up once for each of its components, so the first match by name is enough; a
    /// card that is not there makes the lookup throw.
    /// </summary>
    private static (SceneObject Card, SceneObject Buy) EntryOf(string card)
    {
        var entry = SceneObject.FindObjectsOfType<Component>().Select(c => c.SceneObject).First(o => o.Name == card);
        return (entry, entry.Transform.Find("Buy")!.SceneObject);
    }

    [Theory]
    [InlineData("Ninja1", false, "Buy Bomb Brawlkin?", "2,000")]
    [InlineData("Ninja2", false, "Buy Assasin Brawlkin?", "3,500")]
    [InlineData("Ninja3", false, "Buy Warrior Brawlkin?", "5,000")]
    [InlineData("Ninja4", false, "Buy Ghost Brawlkin?", "8,000")]
    [InlineData("Weapon0", true, "Buy Dart?", "490")]
    [InlineData("Weapon1", true, "Buy Tripple Dart?", "790")]
    [InlineData("Weapon2", true, "Buy Super Dart?", "890")]
    [InlineData("Weapon3", true, "Buy Dynamite?", "990")]
    public void EveryQuestionNamesTheItemAsItsCardDoesWithThePriceUnderIt(string card, bool weapons, string question, string price)
    {
        var shop = app.OpenShopFromMenu();
        // The weapon cards sit on the item tab, which has to be showing before one can be clicked.
        if (weapons) shop.clickItemTab();
        app.Settle();
        var (entry, buy) = EntryOf(card);
        app.Click(buy);
        app.Settle();
        var confirm = shop.dialogConfirm!.GetComponent<DialogConfirm>()!;
        Assert.Equal(question, confirm.textContent!.Text);
        // The literal above fixes the wording; this ties it to the card's label, so the two cannot
        // drift apart.
        Assert.Equal("Buy " + Text(entry, "Name") + "?", confirm.textContent.Text);
        Assert.True(confirm.textPrice!.SceneObject.ActiveInHierarchy);
        Assert.Equal(price, confirm.textPrice.Text);
    }

    /// <summary>The gift is ready on a fresh install; a claim a moment ago sets it counting.</summary>
    private void GiftCounting() =>
        app.Store.SetString(MainMenuController.LAST_TIME, FrontendHost.Start.AddSeconds(-10).ToString("G", System.Globalization.CultureInfo.CurrentCulture));

    /// <summary>
    /// The notice picks the first source on offer: a ready gift, then a due daily reward, then the
    /// next level. Each case switches off the sources before its own.
    /// </summary>
    [Theory]
    [InlineData("the gift's video")]
    [InlineData("the daily reward")]
    [InlineData("the next level to win")]
    public void GoldTooShortKeepsTheQuestionAndTheNoticeLeadsToMoreGold(string way)
    {
        app.Host.Context.Scenes.Register(GameController.SCENE, () => new SceneObject("level"));
        if (way != "the gift's video") GiftCounting();
        if (way == "the daily reward") app.Store.SetInt("key_show_daily", 1);
        app.Open(MainMenuController.SCENE);
        // With the daily switch on, day 1 opens this dialog by itself. Closing it here means that
        // finding it open at the end is the work of the GetGold button.
        app.MainMenu().closeDialogDaily();
        app.Click(SceneObject.Find("ShopButton")!);
        app.Settle();
        var shop = app.Only<ShopController>();
        shop.clickItemTab();
        app.Settle();
        var (_, buy) = EntryOf("Weapon3");
        app.Click(buy);
        app.Settle();
        Assert.True(shop.dialogConfirm!.ActiveSelf);
        app.Click(shop.dialogConfirm.Transform.Find("Panel/Yes")!.SceneObject);
        app.Settle();
        Assert.True(shop.dialogNotify!.ActiveSelf);
        // The dynamite costs 990 and the player has 500, so 490 are missing.
        Assert.Equal("You need 490 more gold.", shop.lblNotifyShort!.Text);
        Assert.Equal(500, GameConstant.getGold());

        app.Click(shop.dialogNotify.Transform.Find("Panel/GetGold")!.SceneObject);
        app.Settle();
        Assert.False(shop.SceneObject.ActiveSelf);
        // With nothing won yet, the next level to win is level 1.
        Assert.True(way switch
        {
            "the gift's video" => AdServices.House.Panel.IsShowing,
            "the daily reward" => app.MainMenu().dialogDaily!.ActiveSelf,
            _ => app.Scene == GameController.SCENE && LevelSelectController.selectedLevel == 1,
        }, way);
    }

    [Fact]
    public void ThePlainNinjaCanBeChosenAgainAfterACharacter()
    {
        // Enough for the first character's price of 2,000.
        app.Store.SetInt("gold", 3000);
        var shop = app.OpenShopFromMenu();
        var plain = shop.plainNinja!;
        Assert.True(plain.imgSelected!.ActiveSelf);
        var bomb = shop.ninjaItemList[0];
        app.Click(bomb.imgLock!);
        app.Settle();
        app.Click(shop.dialogConfirm!.Transform.Find("Panel/Yes")!.SceneObject);
        app.Settle();
        // Buying and wearing are separate steps: the purchase swaps the lock for this button, and
        // clicking it puts the character in use with status 1.
        app.Click(bomb.imgUnlock!);
        Assert.Equal(1, GameConstant.getStatusBomb());
        Assert.True(plain.imgUnlock!.ActiveSelf);

        app.Click(plain.imgUnlock!);
        Assert.Equal(0, GameConstant.getStatusBomb());
        Assert.True(NinjaItem.IsPlainNinjaInUse());
        Assert.True(plain.imgSelected.ActiveSelf);
        // Going back to the plain ninja sets the status to 0 but keeps the purchase: the card
        // offers the character again without a lock.
        Assert.True(bomb.imgUnlock!.ActiveSelf);
    }
}
