using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Props;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Combat;

/// <summary>What a shuriken does to the things it touches, shared by the single and the super shuriken.</summary>
public static class ShurikenContacts
{
    public static void blowBombBox(SceneObject box) => box.GetComponent<BombBox>()?.blow();

    public static void breakWoodenBox(SceneObject box) => box.GetComponent<WoodenBox>()?.breakBox();

    public static void freeHostage(SceneObject hostage) => hostage.GetComponent<Hostage>()?.winAnimation();

    /// <summary>The shuriken hits the cannon's body; the cannon itself is the body's parent.</summary>
    public static void shootCanon(SceneObject body) => body.Transform.Parent?.SceneObject.GetComponent<Canon>()?.shoot();

    /// <summary>Ice cubes break through their trigger child; the shuriken flies on.</summary>
    public static void breakIceAbove(Collider2D trigger)
    {
        var parent = trigger.Transform.Parent?.SceneObject;
        if (parent != null && parent.Tag == GameTags.IceCube) parent.GetComponent<IceCube>()?.breakTheIce();
    }

    public static void bounceSound() => AudioManager.instance?.playShurikenBounceSound();
}
