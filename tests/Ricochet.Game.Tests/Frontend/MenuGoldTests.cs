/*
 * Buys a character in the shop opened from the main menu and checks that the menu's own gold label
 * stays above the dialog and shows the new balance.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

public sealed class MenuGoldTests
{
    [Fact]
    public void The_menus_gold_draws_over_the_open_shop_and_follows_each_purchase()
    {
        var app = new FrontendHost();
        var shop = app.OpenShopFromMenu();
        var menu = app.MainMenu();
        var pill = menu.lblGoldAmount!.Transform.Parent!;
        // A later sibling is drawn on top, so the pill must come after the shop.
        Assert.True(pill.GetSiblingIndex() > shop.Transform.GetSiblingIndex());
        Assert.False(shop.countStar!.ActiveInHierarchy);

        var bomb = shop.ninjaItemList[0];
        // Adding the difference leaves exactly price + 1000, hence 1000 after the purchase.
        GameConstant.addGold(bomb.price + 1000 - GameConstant.getGold());
        shop.updateGoldAmount();
        app.Click(bomb.imgLock!);
        app.Settle();
        app.Click(shop.dialogConfirm!.Transform.Find("Panel/Yes")!.SceneObject);
        app.Settle();

        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.Equal(ShopController.FormatGold(1000), menu.lblGoldAmount.Text);
    }
}
