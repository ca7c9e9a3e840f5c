/*
 * Drives the main menu through the session's own clicks and waits, and keeps a parallel account in
 * the model of what each claim and purchase should have done. Where something does not go as
 * expected, the steps write to the report and do not throw, so a failed step does not stop the
 * ones after it. The shop step decides what it can afford from the model's gold, not from the
 * store, so each grant and purchase has to reach the model as it happens.
 */
using Ricochet.Engine;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Headless;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Playtest.Soak;

/// <summary>
/// One visit of the main menu as a player makes it: the daily reward when it is offered, the gift (its video
/// watched or skipped), a weapon and a character bought when the gold allows, the music switched off and on,
/// and the quit prompt opened and answered No. Each step's effect on the store goes into the model.
/// </summary>
internal sealed class MenuSteps(GameSession session, ProgressModel model, SoakReport report, Random random)
{
    /// <summary>
    /// The daily reward and the gift come before the shop because either may grant gold, and the
    /// shop step weighs prices against the model's total.
    /// </summary>
    public void Visit(MainMenuController menu)
    {
        Daily(menu);
        Gift(menu);
        Shop();
        Music();
        QuitPrompt();
    }

    private void Daily(MainMenuController menu)
    {
        var claim = menu.btClaimDailyReward;
        if (menu.dialogDaily is not { ActiveSelf: true } || claim is not { ActiveInHierarchy: true }) return;
        // Read before the claim, since claiming moves the count on: a claim on day 3 is checked
        // against the reward for day 3 and must leave the count at 4.
        int day = GameConstant.getDailyCount();
        session.RunSeconds(0.6f);
        session.ClickWhenReady(claim);
        session.RunSeconds(1.5f);
        var reward = DailyReward.ForDay(day);
        model.Granted(reward.Gold, reward.Darts, reward.TripleDarts, reward.SuperDarts, reward.Bombs);
        if (GameConstant.getDailyCount() != day + 1) report.Error("daily reward", $"day {day} was claimed but the count is {GameConstant.getDailyCount()}");
        report.Count("daily rewards");
        Click("DialogDaily", "Close");
        session.RunSeconds(0.6f);
    }

    private void Gift(MainMenuController menu)
    {
        if (!menu.isGiftReady || menu.giftButton == null) return;
        var panel = AdServices.House.Panel;
        session.ClickWhenReady(menu.giftButton);
        // A video that does not come up within the limit is counted, not reported as an error, and
        // the visit goes on without a gift.
        if (!session.RunUntil(() => panel.IsShowing, 60 * 3))
        {
            report.Count("gift videos not ready");
            return;
        }
        // About one visit in three closes the video early, which must leave the gift dialog shut
        // and grants the model nothing.
        if (random.Next(3) == 0)
        {
            Click("HouseAdPanel", "Close");
            session.RunSeconds(0.3f);
            report.Count("gift videos skipped");
            if (menu.dialogGift is { ActiveSelf: true }) report.Error("gift", "a skipped video opened the gift");
            return;
        }
        // The result is ignored here because the wait for the gift dialog below decides whether
        // the watched video paid out.
        session.RunUntil(() => !panel.IsShowing, 60 * 20);
        if (!session.RunUntil(() => menu.dialogGift is { ActiveSelf: true }, 60 * 2))
        {
            report.Error("gift", "a watched video did not open the gift");
            return;
        }
        session.RunSeconds(0.6f);
        // The prize comes from the menu's own draw, so the model is granted what the dialog is
        // about to hand over: the fixed gold sum or a single weapon.
        var prize = GiftPrizes.ForDraw(menu.randomGift);
        Click("DialogGift", "Claim");
        session.RunSeconds(0.6f);
        model.Granted(prize == GiftPrize.Gold ? GiftPrizes.GOLD : 0, prize == GiftPrize.Dart ? 1 : 0, prize == GiftPrize.TripleDart ? 1 : 0,
            prize == GiftPrize.SuperDart ? 1 : 0, prize == GiftPrize.Bomb ? 1 : 0);
        report.Count("gifts claimed");
    }

    private void Shop()
    {
        Click(null, "ShopButton");
        session.RunSeconds(0.6f);
        var shop = SceneObject.FindObjectsOfType<ShopController>().FirstOrDefault();
        if (shop == null)
        {
            report.Error("shop", "the shop did not open");
            return;
        }
        Click("DialogShop", "TabItem");
        // The number from 0 to 3 serves both as the suffix of the shop item's name and as the
        // model's stock index, so the two orders must agree.
        int stock = random.Next(4);
        var weapon = GameSession.FindUnder(shop.tabItem, "Weapon" + stock)?.GetComponent<ItemGold>();
        // Outside a level a weapon in stock cannot be bought again: its button says "Use" and asks nothing.
        if (weapon != null && model.StockOf(stock) == 0)
        {
            // Settled before the click, while the model still holds the gold from before the
            // purchase; a price equal to the gold counts as affordable.
            bool affordable = model.Gold >= weapon.price;
            Click("Weapon" + stock, "Buy");
            Answer(affordable);
            if (affordable)
            {
                model.BoughtWeapon(stock, weapon.price);
                report.Count("weapons bought");
            }
            else report.Count("purchases refused for gold");
        }
        Click("DialogShop", "TabPlayer");
        // Runs after any weapon purchase has reached the model. Only characters within the
        // remaining gold pass the filter, which is why the answer below expects no refusal.
        var ninja = shop.ninjaItemList.FirstOrDefault(n => NinjaItem.GetStatus(n.ninjaType) == -1 && n.price <= model.Gold);
        if (ninja != null)
        {
            Click(ninja.SceneObject.Name, "Buy");
            Answer(true);
            model.BoughtNinja(StoreIndex(ninja.ninjaType), ninja.price);
            report.Count("characters bought");
        }
        Click("DialogShop", "Close");
        session.RunSeconds(0.6f);
    }

    /// <summary>Yes on the question; a purchase the gold does not cover then shows the notice, closed by OK.</summary>
    private void Answer(bool affordable)
    {
        session.RunSeconds(0.5f);
        Click("DialogConfirm", "Yes");
        session.RunSeconds(0.5f);
        bool notice = GameSession.Find("DialogNotify") != null;
        if (notice) Click("DialogNotify", "Ok");
        // The notice must appear exactly when the gold falls short, so equal values are the
        // failure: both true means a wrong refusal, both false a purchase that should have been
        // refused.
        if (notice == affordable) report.Error("shop", affordable ? "an affordable purchase was refused" : "a purchase beyond the gold was not refused");
        session.RunSeconds(0.3f);
    }

    private void Music()
    {
        // Two presses return the switch to where it began, so the check below relies on the music
        // being on when the visit starts.
        Click(null, "Music");
        Click(null, "Music");
        if (GameConstant.isMusicOn() != 1) report.Error("main menu", "the music switch did not come back on");
    }

    private void QuitPrompt()
    {
        session.Key(Key.Escape);
        session.RunSeconds(0.5f);
        Click("DialogQuit", "No");
        session.RunSeconds(0.5f);
    }

    /// <summary>The order <see cref="ProgressModel"/> keeps characters in: golden, ghost, powerful, bomb.</summary>
    private static int StoreIndex(NinjaItem.NINJA_TYPE type) => type switch
    {
        NinjaItem.NINJA_TYPE.GOLDEN => 0,
        NinjaItem.NINJA_TYPE.GHOST => 1,
        NinjaItem.NINJA_TYPE.POWERFUL => 2,
        _ => 3,
    };

    /// <summary>
    /// Names such as Close occur on several dialogs, so a parent narrows the search; null searches
    /// without one. A missing or unresponsive target is reported and the caller carries on.
    /// </summary>
    private void Click(string? parent, string name)
    {
        var target = parent == null ? GameSession.Find(name) : GameSession.FindUnder(GameSession.Find(parent), name);
        if (target == null)
        {
            report.Error("main menu", $"no {name}{(parent == null ? "" : " on " + parent)} to click");
            return;
        }
        if (!session.ClickWhenReady(target)) report.Error("main menu", $"{name} never took a press");
    }
}
