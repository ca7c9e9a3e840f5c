/*
 * Runs the shop dialog inside a small registered scene that holds a tagged StandInLevel and the
 * dialog, in place of a real level. The constructor builds and opens that scene for each test
 * case, and the tests then open the shop through addMoreWeapon. StandInLevel records the calls the
 * shop makes and takes weapons from the stock, so a test can tell the shop's work from the
 * level's.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Shop;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>The shop dialog as a level includes it, serving a stand-in for the level's side of the bargain.</summary>
public class ShopInLevelTests
{
    /// <summary>
    /// Plays the level's part of IShopLevel: each weapon call is noted by name in Calls and lowers
    /// that weapon's stock by one, while applyShopCharacter is just noted.
    /// </summary>
    internal sealed class StandInLevel : Component, IShopLevel
    {
        public readonly List<string> Calls = new();
        public bool isPaused { get; set; }
        public bool isOpenShop { get; set; }
        public void addDart() => Take("dart", () => GameConstant.addDartCount(-1));
        public void addTrippleDart() => Take("triple", () => GameConstant.addTrippleDartCount(-1));
        public void addSupperDart() => Take("super", () => GameConstant.addSuperDartCount(-1));
        public void addBomb() => Take("bomb", () => GameConstant.addBombCount(-1));
        public void applyShopCharacter() => Calls.Add("character");

        private void Take(string weapon, Action fromStock)
        {
            Calls.Add(weapon);
            fromStock();
        }
    }

    private readonly FrontendHost app = new();
    private readonly StandInLevel level;
    private readonly ShopController shop;

    public ShopInLevelTests()
    {
        app.Store.SetInt("TRIPPLE_DART_COUNT", 2);
        app.Host.Context.Scenes.Register("Level", () =>
        {
            // The tag is the shop's own LEVEL_TAG; the first test checks that the shop ends up
            // holding this very component.
            var controller = new SceneObject("GameController") { Tag = ShopController.LEVEL_TAG };
            controller.AddComponent<StandInLevel>();
            ShopDialog.Build(UiKit.Root());
        });
        app.Open("Level");
        level = app.Only<StandInLevel>();
        // Inactive objects are included because the dialog is not open yet.
        shop = SceneObject.FindObjectsOfType<UIRoot>().Single().GetComponentsInChildren<ShopController>(includeInactive: true).Single();
    }

    [Fact]
    public void TheFirstOpeningFromTheAddMoreButtonAlreadyPausesTheLevel()
    {
        shop.addMoreWeapon();
        app.Settle();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(level.isPaused && level.isOpenShop);
        Assert.True(shop.tabItem!.ActiveSelf);
        Assert.Same(level, shop.gameController);
    }

    [Theory]
    [InlineData(2, 1)]
    public void UsingAStockedWeaponMovesOneIntoTheLevel(int stock, int left)
    {
        // The stock can be changed only by a difference here, so the current count is subtracted
        // to land on the wanted one.
        GameConstant.addTrippleDartCount(stock - GameConstant.getTrippleDartCount());
        shop.addMoreWeapon();
        app.Settle();
        var triple = shop.tabItem!.GetComponentsInChildren<ItemGold>()[1];
        app.Click(triple.Transform.Find("Buy")!.SceneObject);

        Assert.Equal(["triple"], level.Calls);
        Assert.Equal(left, GameConstant.getTrippleDartCount());
        Assert.Equal(("Use", $"You have: {left}"), (triple.priceText!.Text, triple.amountText!.Text));
        Assert.False(shop.dialogConfirm!.ActiveSelf);
    }

    /// <summary>A stock below 1 hands out nothing: the entry asks to buy instead, and the stock stays as stored.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void AStockBelowOneHandsOutNoWeapon(int stock)
    {
        // Written straight to the store to imitate a damaged save, over the 2 set in the
        // constructor.
        app.Store.SetInt("TRIPPLE_DART_COUNT", stock);
        shop.addMoreWeapon();
        app.Settle();
        var triple = shop.tabItem!.GetComponentsInChildren<ItemGold>()[1];
        app.Click(triple.Transform.Find("Buy")!.SceneObject);

        Assert.Empty(level.Calls);
        // The label shows 0 while the stored number stays untouched; opening the question must not
        // repair it.
        Assert.Equal(stock, GameConstant.getTrippleDartCount());
        Assert.Equal("You have: 0", triple.amountText!.Text);
        Assert.True(shop.dialogConfirm!.ActiveSelf);
    }

    /// <summary>
    /// A level that was paused stays frozen at time scale 0 after the shop closes, while a running
    /// one goes back to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void ClosingInALevelRestoresTheTimeTheLevelExpectsAndAppliesTheCharacter(bool paused, float timeScale)
    {
        shop.addMoreWeapon();
        app.Settle();
        // Opening the shop has set isPaused to true, so the case's value must be put in
        // afterwards, just before closing.
        level.isPaused = paused;
        shop.closeShop();

        Assert.Equal(timeScale, Time.TimeScale);
        Assert.False(level.isOpenShop);
        Assert.Equal(["character"], level.Calls);
        Assert.False(shop.SceneObject.ActiveSelf);
    }
}
