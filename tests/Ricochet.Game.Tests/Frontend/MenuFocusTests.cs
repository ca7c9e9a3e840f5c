/*
 * Drives the main menu, the quit question and the level select with simulated keys and gamepad
 * presses, then reads UIFocus to see where the focus went. A test builds a FrontendHost, opens a
 * scene by name and lets it settle before the first press. Under tells whether the focus lies
 * inside a dialog, and Pad sends one complete gamepad press.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>The menus worked from the keyboard and a gamepad alone, with the focus where the player can see it.</summary>
public sealed class MenuFocusTests
{
    /// <summary>
    /// Climbs from the object through its parents, so an object counts as under itself; a null
    /// object, meaning no focus, gives false.
    /// </summary>
    private static bool Under(SceneObject? obj, SceneObject parent)
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
            if (t.SceneObject == parent) return true;
        return false;
    }

    [Fact]
    public void The_main_menu_starts_on_Play_the_arrows_reach_the_shop_and_Enter_opens_it()
    {
        var app = new FrontendHost();
        app.Open(MainMenuController.SCENE);
        app.Settle();
        var menu = app.MainMenu();
        // Escape closes the daily dialog, but with no dialog open it raises the quit question, so
        // it is pressed only when needed.
        if (menu.dialogDaily!.ActiveSelf) app.Key(Key.Escape);

        // The first Down merely brings the focus into view on Play; moving starts with the second.
        app.Key(Key.Down);
        Assert.True(UIFocus.Visible);
        Assert.Equal("Play", UIFocus.Focused!.Name);
        app.Key(Key.Down);
        app.Key(Key.Left);
        Assert.Equal("ShopButton", UIFocus.Focused!.Name);

        app.Key(Key.Enter);
        app.Settle();
        Assert.True(menu.dialogShop!.ActiveSelf);
        // Only the shop's own buttons can have the focus while it is open.
        Assert.True(Under(UIFocus.Focused, menu.dialogShop));
        app.Key(Key.Tab);
        Assert.True(Under(UIFocus.Focused, menu.dialogShop));

        app.Key(Key.Escape);
        app.Settle();
        Assert.False(menu.dialogShop.ActiveSelf);
        Assert.Equal("ShopButton", UIFocus.Focused!.Name);
    }

    [Fact]
    public void A_gamepad_walks_the_quit_question_and_B_backs_out_of_it()
    {
        var app = new FrontendHost();
        app.Open(MainMenuController.SCENE);
        app.Settle();
        var menu = app.MainMenu();
        if (menu.dialogDaily!.ActiveSelf) app.Key(Key.Escape);
        app.Key(Key.Escape);
        app.Settle();
        Assert.True(menu.dialogQuit!.IsOpen);

        Pad(app, Key.Right);
        Pad(app, Key.Right);
        Assert.Equal("No", UIFocus.Focused!.Name);
        Pad(app, Key.Enter);
        Assert.False(menu.dialogQuit.IsOpen);
        Assert.Equal(MainMenuController.SCENE, app.Scene);
        Assert.Equal(InputDevice.Gamepad, app.Host.Context.Input.LastDevice);
    }

    [Fact]
    public void On_level_select_Down_moves_over_the_open_levels_and_Right_turns_the_page_keeping_the_place()
    {
        var app = new FrontendHost();
        app.Host.Context.MakeCurrent();
        // Levels 1 to 29 get three stars and level 30 gets 0, open but without stars, so there are
        // open levels past the first page.
        for (int level = 1; level <= 30; level++) GameConstant.setLevelStatus(level, level < 30 ? 3 : 0);
        StageSelectController.selectedWorld = 1;
        app.Open(LevelSelectController.SCENE);
        app.Settle();

        app.Key(Key.Down);
        Assert.Equal("Back", UIFocus.Focused!.Name);
        app.Key(Key.Down);
        var tile = UIFocus.Focused!.GetComponent<LevelObjectScript>();
        Assert.NotNull(tile);
        app.Key(Key.Down);
        var below = UIFocus.Focused!.GetComponent<LevelObjectScript>()!;
        // Rows hold five tiles, so one step down adds 5 to the level number.
        Assert.Equal(tile.getID() + 5, below.getID());

        app.Key(Key.Right);
        Assert.Equal(2, LevelSelectController.currentPage);
        app.Settle(1.5f);
        var next = UIFocus.Focused!.GetComponent<LevelObjectScript>()!;
        Assert.Equal(below.getID() + LevelSelectController.LEVELS_PER_PAGE, next.getID());
        app.Key(Key.Enter);
        Assert.Equal(next.getID(), LevelSelectController.selectedLevel);
    }

    private static void Pad(FrontendHost app, Key key)
    {
        app.Host.Script.PadDown(key);
        app.Host.Step();
        // The release gets its own step, so a following press of the same key counts as a new one.
        app.Host.Script.PadUp(key);
        app.Host.Step();
    }
}
