using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>The three blasts; each treats bomb boxes and ice its own way.</summary>
public enum BlastKind
{
    /// <summary>A bomb box going off.</summary>
    BombBox,

    /// <summary>The dynamite, and the bomb character's shurikens.</summary>
    Dynamite,

    /// <summary>A cannon ball.</summary>
    Canon,
}

/// <summary>A kind of object that blasts act on; the kind decides what each blast does to it.</summary>
public interface ICaughtInBlast
{
    /// <summary>
    /// What a blast of <paramref name="kind"/> at <paramref name="blast"/> does to this object; false when that
    /// blast leaves it alone, so the blast's next rule is tried.
    /// </summary>
    bool caughtInBlast(BlastKind kind, SceneObject blast, float power);
}
