using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>What the blasts share; their rule orders differ and stay in each blast.</summary>
public static class BlastRules
{
    /// <summary>Seconds the bomb-box and dynamite blast zones live.</summary>
    public const float ZoneLifetime = 0.3f;

    /// <summary>An ice cube's trigger child reached by a blast breaks its parent, with the break animation.</summary>
    public static void BreakIceThroughChild(SceneObject obj)
    {
        var parent = obj.Transform.Parent?.SceneObject;
        if (parent?.Tag == "iceCube") parent.GetComponent<IceCube>()?.breakTheIce();
    }
}
