using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Level;

// The aim as the guide reads it, whichever device moved it, and the cancel by releasing on the ninja.
public sealed partial class GameController
{
    /// <summary>A release this close to the middle of the ninja (world units) throws nothing.</summary>
    public float cancelRadius = 0.75f;

    /// <summary>True while the aim shows and a release could throw.</summary>
    public bool isAimShown => aimSign != null && aimSign.ActiveSelf && canThrowWeapon();

    public Vector2 throwOrigin => playerPosition?.Position.XY() ?? Vector2.Zero;

    /// <summary>Halfway between the throwing spot and the ninja's feet: the middle of its body.</summary>
    public Vector2 ninjaCentre => playerGround == null ? throwOrigin : (throwOrigin + playerGround.Position.XY()) / 2f;

    /// <summary>True when the aim marker lies on the ninja, where a release cancels the throw.</summary>
    public bool isAimOnNinja =>
        aimPoint != null && playerPosition != null && Vector2.Distance(aimPoint.Transform.Position.XY(), ninjaCentre) <= cancelRadius;

    /// <summary>The weapon the next release throws, or null when the bar holds none.</summary>
    public Weapon.WEAPON_TYPE? nextWeaponType()
    {
        if (grid_AvailableWeapons == null) return null;
        // Indexed, not enumerated: the guide asks every frame of an aim.
        var children = grid_AvailableWeapons.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Tag != GameTags.UiWeapon) continue;
            return children[i].SceneObject.GetComponent<Weapon>()?.weaponType;
        }
        return null;
    }
}
