using Ricochet.Engine;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>
/// How a blast meets what enters it: each kind of object says in its own file what each blast does to it; the
/// blasts differ in the order they try an object's kinds (which only shows on an object of two kinds).
/// A new kind that blasts act on joins the orders here.
/// </summary>
public static class BlastRules
{
    /// <summary>Seconds the bomb-box and dynamite blast zones live.</summary>
    public const float ZoneLifetime = 0.3f;

    private static readonly Type[] BombBoxOrder =
        [typeof(StandEnemy), typeof(WoodenBox), typeof(BombBox), typeof(Hostage), typeof(FlyEnemy), typeof(IceCube), typeof(IceCubeTrigger)];

    /// <summary>The dynamite's and the cannon ball's blasts try bomb boxes after flying enemies.</summary>
    private static readonly Type[] OtherOrder =
        [typeof(StandEnemy), typeof(WoodenBox), typeof(Hostage), typeof(FlyEnemy), typeof(BombBox), typeof(IceCube), typeof(IceCubeTrigger)];

    /// <summary>Applies the first of the object's kinds, in the blast's order, that the blast acts on.</summary>
    public static void Apply(BlastKind kind, SceneObject blast, float power, SceneObject target)
    {
        var components = target.Components;
        var order = kind == BlastKind.BombBox ? BombBoxOrder : OtherOrder;
        // Most of what a blast reaches (walls, bounce items, the ground) is of no kind it acts on, and most of the
        // rest of one: try that one first, and the others in the order only if it declines.
        ICaughtInBlast? only = null;
        int kinds = 0;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ICaughtInBlast caught) { only = caught; kinds++; }
        if (kinds == 0) return;
        int from = 0;
        if (kinds == 1)
        {
            int at = Array.IndexOf(order, only!.GetType());
            if (at < 0) return;
            if (only.caughtInBlast(kind, blast, power)) return;
            from = at + 1;
        }
        for (int k = from; k < order.Length; k++)
            for (int i = 0; i < components.Count; i++)
                if (components[i].GetType() == order[k] && components[i] is ICaughtInBlast caught && caught.caughtInBlast(kind, blast, power)) return;
    }
}
