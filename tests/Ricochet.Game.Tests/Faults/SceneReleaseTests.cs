/*
 * Checks that leaving a screen cuts the static references to it. One test opens and leaves the
 * main menu, forces a garbage collection and asks a weak reference whether the controller is gone;
 * the other leaves the shop with its question open and reads the static selection directly. The
 * first depends on order: leave, settle, collect, and only then look.
 */
using System.Runtime.CompilerServices;
using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Headless;
using Ricochet.Game.Tests.Frontend;

namespace Ricochet.Game.Tests.Faults;

/// <summary>A screen that has been left is let go: no static of the game keeps it (and its whole scene) alive.</summary>
public class SceneReleaseTests
{
    [Fact]
    public void A_main_menu_that_has_been_left_is_let_go()
    {
        var app = new FrontendHost();
        var menu = VisitMainMenuAndLeave(app);
        app.Settle(0.5f);

        Collect();
        Assert.False(menu.TryGetTarget(out _), "a static still holds the main menu that was left");
    }

    [Fact]
    public void A_shop_question_left_open_does_not_keep_its_screen()
    {
        var app = new FrontendHost();
        app.OpenShopFromMenu();
        app.Click(SceneObject.Find("TabItem")!);
        app.Click(GameSession.FindUnder(SceneObject.Find("Weapon0"), "Buy")!);
        Assert.NotNull(ShopController.selectedObject);

        app.Host.Context.Scenes.LoadScene(StageSelectController.SCENE);
        app.Host.Step();

        Assert.Null(ShopController.selectedObject);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary of the calling test can hold the controller
    /// through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<MainMenuController> VisitMainMenuAndLeave(FrontendHost app)
    {
        app.Open(MainMenuController.SCENE);
        var menu = new WeakReference<MainMenuController>(app.MainMenu());
        app.Click(SceneObject.Find("Play")!);
        Assert.Equal(StageSelectController.SCENE, app.Scene);
        return menu;
    }

    /// <summary>
    /// The second pass reclaims objects that became free only once finalizers had run.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
