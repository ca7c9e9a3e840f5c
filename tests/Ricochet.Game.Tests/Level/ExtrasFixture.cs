using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Level;

/// <summary>The player's hands on the play screen's extras: clicks on interface objects as drawn, and keys.</summary>
internal static class ExtrasFixture
{
    /// <summary>Plays <paramref name="json"/> as level <paramref name="number"/> on a fresh install, tutorials included.</summary>
    public static LevelRun StartFresh(string json, int number, Action? progress = null)
    {
        return LevelRun.Start(number, new InMemorySettingsStore(), beforeLoad: _ =>
        {
            LevelSource.Use(new InMemoryLevelSource().Set(number, json));
            progress?.Invoke();
        });
    }

    /// <summary>The screen point of the middle of an interface object as drawn.</summary>
    public static Vector2 ScreenOf(SceneObject target)
    {
        var root = target.GetComponentInParent<UIRoot>()!;
        var element = target.GetComponent<UIElement>();
        return root.VirtualToScreenPoint(target.Transform.TransformPoint(element?.LocalCenter ?? Vector2.Zero));
    }

    /// <summary>Presses and releases the pointer over the middle of an object as drawn.</summary>
    public static void Click(LevelRun run, SceneObject target)
    {
        var at = ScreenOf(target);
        run.Host.Script.Press(at);
        run.Host.Step();
        run.Host.Script.Release(at);
        run.Host.Step();
    }

    public static void Click(LevelRun run, SceneObject parent, string path) => Click(run, parent.Transform.Find(path)!.SceneObject);

    public static void Press(LevelRun run, Key key)
    {
        run.Host.Script.KeyDown(key);
        run.Host.Step();
        run.Host.Script.KeyUp(key);
        run.Host.Step();
    }

    /// <summary>Long enough for a dialog to pop in.</summary>
    public static void Settle(LevelRun run) => run.Host.RunFrames(40);

    public static ShopController Shop(LevelRun run) => run.Controller.dialogShop!.GetComponent<ShopController>()!;

    /// <summary>The weapon entry of the shop for <paramref name="type"/>.</summary>
    public static ItemGold Entry(LevelRun run, ItemGold.GOLD_ITEM_TYPE type) =>
        Shop(run).tabItem!.GetComponentsInChildren<ItemGold>(includeInactive: true).Single(e => e.itemType == type);

    public static SceneObject AddMoreButton(LevelRun run) =>
        Bar(run).Single(c => c.Tag == GameTags.Buttons);

    public static List<SceneObject> Bar(LevelRun run) =>
        run.Controller.grid_AvailableWeapons!.Transform.Children.Select(c => c.SceneObject).ToList();

    public static List<Weapon.WEAPON_TYPE> BarWeapons(LevelRun run) =>
        Bar(run).Where(c => c.Tag == GameTags.UiWeapon).Select(c => c.GetComponent<Weapon>()!.weaponType).ToList();

    /// <summary>Wins at once and runs until the win dialog has opened and popped in.</summary>
    public static void WinAndShowDialog(LevelRun run)
    {
        run.Controller.win();
        run.Host.RunUntil(() => Time.TimeScale == 0f, 200);
        Settle(run);
    }
}
