/*
 * Assembles the splash screen under one UI root, where children added later draw over earlier
 * ones, and puts SplashScript on an object of its own outside that root.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.Utilities;

namespace Ricochet.Game.Composition;

/// <summary>The opening screen: the title pops in over the dojo at dusk while a shuriken spins.</summary>
internal static class SplashScene
{
    public static void Build()
    {
        SceneCommon.Add();
        var root = UiKit.Root();
        UiKit.Sprite(root, "Backdrop", BackdropSprites.MENU, Vector2.Zero);
        var title = UiKit.Sprite(root, "Title", BackdropSprites.TITLE, new Vector2(0, 60)).SceneObject;
        title.AddComponent<UIScaleAnimation>();
        var star = UiKit.Sprite(root, "Spinner", WeaponIcons.DART, new Vector2(0, -300)).SceneObject;
        var spin = star.AddComponent<TweenRotation>();
        spin.From = Vector3.Zero;
        // The turn ends at the angle it began with, so the loop restarts without a visible jump;
        // 360 degrees in 0.8 seconds averages 450 a second.
        spin.To = new Vector3(0, 0, -360);
        spin.Duration = 0.8f;
        spin.Style = TweenStyle.Loop;
        new SceneObject("Splash").AddComponent<SplashScript>();
    }
}
