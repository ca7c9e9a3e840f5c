/*
 * Registers the buttons of the weapon bar as named templates. Each one gets its picture, size,
 * click handling and weapon type from Button, the shared base. WeaponButton adds a tag and the
 * hidden bonus popup to that base, while the add-more button is put together inside Register with
 * a punch effect and a different tag, and has no popup. The type stored on the Weapon component
 * tells the otherwise similar buttons apart.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Level;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// The buttons of the weapon bar, in interface pixels. A weapon button carries a hidden "+1000" that shows
/// when the weapon is left over at a win; the add-more button opens the shop, starts no aim, and swells and sinks like the menus' buttons.
/// </summary>
public static class WeaponButtonTemplates
{
    public const string SingleShuriken = "aw_SingleShuriken";
    public const string TripleShuriken = "aw_TripleShuriken";
    public const string SuperShuriken = "aw_SuperShuriken";
    public const string Dynamite = "aw_Dynamite";
    public const string AddMore = "aw_AddMore";

    public const float Size = 120f;

    private static class Tuning
    {
        /// <summary>Starts on the button's upper rim and stays short of the score above the bar.</summary>
        public const float BonusFrom = Size * 0.3f;
        /// <summary>
        /// Added to BonusFrom, which is 120 * 0.3 = 36, so the popup climbs from 36 to 96 above the
        /// button's origin.
        /// </summary>
        public const float BonusRise = 60f;
        /// <summary>
        /// Drives both the fade and the rise, so the text reaches full transparency just as it
        /// stops climbing.
        /// </summary>
        public const float BonusSeconds = 1.2f;
    }

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(WeaponButton(SingleShuriken, Weapon.WEAPON_TYPE.SHURIKEN, Looks.LevelSprites.WeaponShuriken));
        registry.Register(WeaponButton(TripleShuriken, Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN, Looks.LevelSprites.WeaponTriple));
        registry.Register(WeaponButton(SuperShuriken, Weapon.WEAPON_TYPE.SUPER_SHURIKEN, Looks.LevelSprites.WeaponSuper));
        registry.Register(WeaponButton(Dynamite, Weapon.WEAPON_TYPE.DYNAMITE, Looks.LevelSprites.WeaponDynamite));
        // Carries the Buttons tag instead of UiWeapon and has no "plus1000" child, so code
        // handling leftover weapons must not expect one here.
        registry.Register(new ObjectTemplate(AddMore, obj =>
        {
            Button(obj, Weapon.WEAPON_TYPE.ADD_MORE, Looks.LevelSprites.WeaponAdd);
            obj.AddComponent<ButtonPunch>();
            obj.Tag = GameTags.Buttons;
        }));
    }

    private static ObjectTemplate WeaponButton(string name, Weapon.WEAPON_TYPE type, string sprite) => new(name, obj =>
    {
        Button(obj, type, sprite);
        obj.Tag = GameTags.UiWeapon;
        BonusPopup(obj);
    });

    private static void Button(SceneObject obj, Weapon.WEAPON_TYPE type, string sprite)
    {
        var picture = obj.AddComponent<UISprite>();
        picture.SpriteName = sprite;
        picture.Size = new Vector2(Size);
        obj.AddComponent<UIButton>();
        obj.AddComponent<Weapon>().weaponType = type;
    }

    private static void BonusPopup(SceneObject button)
    {
        var popup = new SceneObject("plus1000");
        // Without keeping the world position, the popup's place counts from the button, which the
        // tween's local heights rely on.
        popup.Transform.SetParent(button.Transform, keepWorld: false);
        var label = popup.AddComponent<UILabel>();
        label.Text = "+1000";
        label.FontSize = 44f;
        label.Size = new Vector2(200f, 60f);
        label.Tint = Sprites.Palette.GoldLight;
        label.OutlineWidth = 3f;
        label.OutlineColor = Sprites.Palette.Ink;
        var alpha = popup.AddComponent<TweenAlpha>();
        alpha.From = 1f;
        alpha.To = 0f;
        alpha.Duration = Tuning.BonusSeconds;
        var rise = popup.AddComponent<TweenPosition>();
        rise.From = new Vector3(0f, Tuning.BonusFrom, 0f);
        rise.To = new Vector3(0f, Tuning.BonusFrom + Tuning.BonusRise, 0f);
        rise.Duration = Tuning.BonusSeconds;
        // Switched off once fully set up; whoever awards the bonus has to activate this child to
        // show it.
        popup.SetActive(false);
    }
}
