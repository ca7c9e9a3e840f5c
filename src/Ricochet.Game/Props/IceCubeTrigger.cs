using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>Marks an ice cube's trigger child, through which shurikens, blasts and spike wheels find the ice (the rules are the cube's).</summary>
public sealed class IceCubeTrigger : Component, ICaughtInBlast
{
    public bool caughtInBlast(BlastKind kind, SceneObject blast, float power) => IceCube.blastReaches(SceneObject, kind);
}
