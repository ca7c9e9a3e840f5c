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
    /// Lets what the shuriken's body ran into act on the hit (each kind in its own file), then says by its tag
    /// what the shuriken does: walls, ground and bounce items bounce it; bomb boxes, hostages, cannons and
    /// anything untagged end it; wooden boxes end it unless it <paramref name="piercesWood"/>; the rest lets it fly on.
    /// </summary>
    public static Outcome collide(SceneObject other, bool piercesWood)
    {
        // The tag as it was at the hit: a freed hostage gives its tag up.
        string tag = other.Tag;
        // By index: a foreach through the read-only list would box an enumerator on every hit.
        var components = other.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IHitByShuriken kind)
            {
                kind.hitByShuriken();
                break;
            }
        return outcomeOf(tag, piercesWood);
    }

    /// <summary>What a shuriken does next after meeting an object with this tag (the aim guide asks it too).</summary>
    public static Outcome outcomeOf(string tag, bool piercesWood) =>
        tag switch
        {
            GameTags.Wall or GameTags.Ground or GameTags.BounceItem => Outcome.Bounces,
            "" or GameTags.BombBox or GameTags.Hostage or GameTags.Canon => Outcome.Ends,
            GameTags.WoodenBox => piercesWood ? Outcome.FliesOn : Outcome.Ends,
            _ => Outcome.FliesOn,
        };

    /// <summary>Ice cubes break through their trigger child; the shuriken flies on.</summary>
    public static void breakIceAbove(Collider2D trigger) => IceCube.shurikenThrough(trigger.SceneObject);

    public static void bounceSound() => AudioManager.instance?.playShurikenBounceSound();
}
