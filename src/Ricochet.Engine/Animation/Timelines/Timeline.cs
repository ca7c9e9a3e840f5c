namespace Ricochet.Engine.Animation;

/// <summary>Keys one property of one bone or slot over an animation's time.</summary>
public abstract class Timeline
{
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the keyed property back to the setup pose.</summary>
    public abstract void ResetToSetupPose(Skeleton skeleton);

    /// <summary>The bone whose local pose this keys, or -1 for a slot's colour or attachment.</summary>
    internal virtual int KeyedBone => -1;

    /// <summary>Whether this keys the bone's place or turn (its position or rotation), which a ragdoll's bodies may hold.</summary>
    internal virtual bool KeysPlace => false;
}
