using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Props;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Combat;

/// <summary>What a shuriken does to the things it touches, shared by the single and the super shuriken.</summary>
public static class ShurikenContacts
{
    /// <summary>What the shuriken does next, once what it touched has been dealt with.</summary>
    public enum Outcome
    {
        FliesOn,
        Bounces,
        Ends,
    }

    /// <summary>
    /// Acts on what the shuriken's body ran into: bomb boxes, wooden boxes, hostages and cannons end it,
    /// walls, ground and bounce items bounce it, and anything untagged stops it. One that
    /// <paramref name="piercesWood"/> flies on through the wooden boxes it breaks.
    /// </summary>
    public static Outcome collide(SceneObject other, bool piercesWood)
    {
        switch (other.Tag)
        {
            case GameTags.Wall or GameTags.Ground or GameTags.BounceItem:
                return Outcome.Bounces;
            case "":
                return Outcome.Ends;
            case GameTags.BombBox:
                other.GetComponent<BombBox>()?.blow();
                return Outcome.Ends;
            case GameTags.WoodenBox:
                other.GetComponent<WoodenBox>()?.breakBox();
                return piercesWood ? Outcome.FliesOn : Outcome.Ends;
            case GameTags.Hostage:
                other.GetComponent<Hostage>()?.winAnimation();
                return Outcome.Ends;
            case GameTags.Canon:
                Canon.shootThroughBody(other);
                return Outcome.Ends;
            default:
                return Outcome.FliesOn;
        }
    }

    /// <summary>Ice cubes break through their trigger child; the shuriken flies on.</summary>
    public static void breakIceAbove(Collider2D trigger)
    {
        var parent = trigger.Transform.Parent?.SceneObject;
        if (parent != null && parent.Tag == GameTags.IceCube) parent.GetComponent<IceCube>()?.breakTheIce();
    }

    public static void bounceSound() => AudioManager.instance?.playShurikenBounceSound();
}
