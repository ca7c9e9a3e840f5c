/*
 * Turns what a level contains into the short help cards shown beside the level-info dialog.
 * FirstTimeCards.NewCards passes in the current ability, the weapon types in the bar and the
 * template names of the level's objects, with a trailing "(Clone)" already cut off. A lookup
 * returns one of the shared Card instances, or null when the kind has no card, and the caller
 * skips nulls. The catalogue keeps no record of what was shown: the caller compares Card.Name with
 * the stored names.
 */
namespace Ricochet.Game.Level.Help;

/// <summary>One first-time card: the kind's name as the store remembers it, its title and what it does.</summary>
public sealed record Card(string Name, string Title, string Text);

/// <summary>
/// The kinds of object, weapon and character ability that get a card the first time they appear, and how a
/// level object's template name tells its kind.
/// </summary>
public static class CardCatalogue
{
    /// <summary>
    /// The name is saved in a comma-separated list and compared case-sensitively, so it must
    /// contain no comma and be unique. Renaming it makes the card appear again for players who have
    /// already seen it.
    /// </summary>
    public static readonly Card Hostage = new("hostage", "Hostage", "Reach them with a shuriken, a blast or a fast prop to set them free.");
    /// <summary>
    /// The fallback for "StandEnemy" templates, reached only after the shield, protected and
    /// walking tests have failed.
    /// </summary>
    public static readonly Card Bandit = new("bandit", "Bandit", "A hit to the head or the body takes him down; heads score more.");
    public static readonly Card ShieldBandit = new("shieldBandit", "Shield bandit", "His shield soaks up shots: get round it or knock it off.");
    public static readonly Card ArmouredBandit = new("armouredBandit", "Armoured bandit", "Tougher than the rest: it takes more hits to bring him down.");
    /// <summary>
    /// Needs "Walk" somewhere after the "StandEnemy" prefix. The shield and protected prefixes are
    /// tested first, so "StandEnemyShieldWalk" would get the shield card instead.
    /// </summary>
    public static readonly Card Walker = new("walker", "Walking bandit", "He paces up and down: time your throw.");
    public static readonly Card Flyer = new("flyer", "Flying bandit", "He hovers or drifts in the air: time your throw.");
    public static readonly Card WoodenBox = new("woodenBox", "Wooden box", "A shuriken stops in it and breaks it; a super shuriken smashes through.");
    public static readonly Card BombBox = new("bombBox", "Bomb box", "Hit it and it blows up everything close by.");
    public static readonly Card Ice = new("ice", "Ice block", "Shurikens fly through it and shatter it.");
    public static readonly Card MetalBox = new("metalBox", "Metal box", "Heavy: pushed fast, it frees hostages and sets off bombs.");
    public static readonly Card MetalBall = new("metalBall", "Metal ball", "It rolls and crushes what it runs into.");
    /// <summary>
    /// Two templates, "WoodenBar" and "WoodenBarWithSteel", share this card, so meeting either one
    /// marks both as seen.
    /// </summary>
    public static readonly Card WoodenBar = new("woodenBar", "Wooden bar", "Knock it down onto what stands below.");
    public static readonly Card SpinBar = new("spinBar", "Spinning bar", "It turns all the time and blocks shots: time your throw.");
    public static readonly Card SpikeWheel = new("spikeWheel", "Spike wheel", "It rolls on its own and cuts through what it meets.");
    /// <summary>
    /// The template is matched as "Canon", with one n, while the stored name is "cannon"; the two
    /// spellings are independent and neither can be changed to suit the other.
    /// </summary>
    public static readonly Card Cannon = new("cannon", "Cannon", "Hit its body and it fires a ball along its sweeping barrel.");

    public static readonly Card Shuriken = new("shuriken", "Shuriken", "Flies straight and bounces off walls and platforms.");
    /// <summary>
    /// Stands for TRIPLE_SHURIKEN; its stored name differs from the enum's, so seeing the single
    /// shuriken's card does not hide this one.
    /// </summary>
    public static readonly Card Fan = new("fan", "Fan of shurikens", "Throws three shurikens at once, spread a little apart.");
    public static readonly Card SuperShuriken = new("superShuriken", "Super shuriken", "Heavy: it arcs down and smashes through wooden boxes.");
    public static readonly Card Dynamite = new("dynamite", "Dynamite", "Arcs, bounces off hard things and blows up on a target.");

    public static readonly Card Ghost = new("ghostNinja", "Ghost ninja", "Your shurikens fly through boxes and bars.");
    public static readonly Card Powerful = new("powerfulNinja", "Powerful ninja", "Your shurikens bounce many more times.");
    public static readonly Card Bomb = new("bombNinja", "Bomb ninja", "Your shurikens explode where they end.");
    public static readonly Card Golden = new("goldenNinja", "Golden ninja", "Every bandit you defeat pays double gold.");

    /// <summary>The card of a level object's template, or null for the level's geometry and markers.</summary>
    public static Card? OfTemplate(string template) => template switch
    {
        "Hostage" => Hostage,
        "WoodenBox" => WoodenBox,
        "BombBox" => BombBox,
        "IceCube" => Ice,
        "MetalBox" => MetalBox,
        "MetalBall" => MetalBall,
        "WoodenBar" or "WoodenBarWithSteel" => WoodenBar,
        "SpinWoodenBar" => SpinBar,
        "SpikeWheel" => SpikeWheel,
        "Canon" => Cannon,
        _ when template.StartsWith("FlyEnemy", StringComparison.Ordinal) => Flyer,
        _ when template.StartsWith("StandEnemyShield", StringComparison.Ordinal) => ShieldBandit,
        _ when template.StartsWith("StandEnemyProtected", StringComparison.Ordinal) => ArmouredBandit,
        _ when template.StartsWith("StandEnemy", StringComparison.Ordinal) && template.Contains("Walk", StringComparison.Ordinal) => Walker,
        _ when template.StartsWith("StandEnemy", StringComparison.Ordinal) => Bandit,
        _ => null,
    };

    /// <summary>
    /// A bar with three dynamites returns the same card three times; NewCards keeps the first. A
    /// type without a card gives null.
    /// </summary>
    public static Card? OfWeapon(Weapon.WEAPON_TYPE weapon) => weapon switch
    {
        Weapon.WEAPON_TYPE.SHURIKEN => Shuriken,
        Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN => Fan,
        Weapon.WEAPON_TYPE.SUPER_SHURIKEN => SuperShuriken,
        Weapon.WEAPON_TYPE.DYNAMITE => Dynamite,
        _ => null,
    };

    /// <summary>
    /// NewCards asks for this card first, so an unseen ability takes the first slot ahead of
    /// weapons and objects. An ability not listed gives null and uses no slot.
    /// </summary>
    public static Card? OfAbility(PlayerController.PlayerAbility ability) => ability switch
    {
        PlayerController.PlayerAbility.GHOST => Ghost,
        PlayerController.PlayerAbility.POWERFUL => Powerful,
        PlayerController.PlayerAbility.BOMB => Bomb,
        PlayerController.PlayerAbility.GOLDEN => Golden,
        _ => null,
    };
}
