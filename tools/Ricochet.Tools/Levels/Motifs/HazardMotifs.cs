using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>
/// A cannon on the floor ringed by bomb boxes: wherever its sweeping barrel points when a shuriken hits it,
/// the ball sets a box off and the chain reaches the hostage and the guard.
/// </summary>
public sealed class CanonRelay : Motif
{
    public override string Name => "cannon relay";
    public override Feature Feature => Feature.Canon;
    public override float MinWidth => 5.8f;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        s.Add(HazardTemplates.Canon, x, MotifSpace.Floor + 0.4f);
        // Wide enough that the pad under each box stays clear of the box below it in the ring.
        float radius = 2.6f;
        for (int i = 0; i < 5; i++)
        {
            float a = (20f + 35f * i) * MathF.PI / 180f;
            float bx = x + radius * MathF.Cos(a), by = MotifSpace.Floor + 0.6f + radius * MathF.Sin(a);
            if (by > MotifSpace.Floor + 0.6f) s.Shelf(bx, by - 0.45f, 0.9f);
            s.Add(PropTemplates.BombBox, bx, by);
        }
        // The side shelves sit clear above the boxes of the ring, so nothing starts out pressed into anything.
        float perch = MotifSpace.Floor + radius + 1.1f;
        s.Hostage(x + radius * 0.75f, perch);
        s.Shelf(x + radius * 0.75f, perch, 1f);
        if (s.Chance(0.6f)) s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x - radius * 0.75f, perch);
        s.Shelf(x - radius * 0.75f, perch, 1f);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A spike wheel at the edge of a shelf, knocked off by a shuriken onto the guard or the hostage below.</summary>
public sealed class WheelPush : Motif
{
    public override string Name => "spike wheel knocked off a shelf";
    public override Feature Feature => Feature.SpikeWheel;
    public override float MinWidth => 4f;

    /// <summary>Half the time it is a guard below, so the level may need a hostage of its own.</summary>
    public override bool HasHostage => false;

    public override void Place(MotifSpace s) => Rolling.Place(s, HazardTemplates.SpikeWheel, 0.55f);
}

/// <summary>A spinning bar turning in front of the hostage: throw through the gap it leaves.</summary>
public sealed class SpinGate : Motif
{
    public override string Name => "through a spinning bar";
    public override Feature Feature => Feature.SpinBar;
    public override float MinWidth => 3f;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.3f);
        float y = s.Between(-3f, 2f);
        s.Add(HazardTemplates.SpinWoodenBar, x, y, s.Between(0f, 180f));
        float hx = s.At(0.8f);
        float feet = y - 0.7f < MotifSpace.Floor + 0.5f ? MotifSpace.Floor : s.Shelf(hx, y - 0.7f, 1.2f);
        s.Hostage(hx, feet);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A flying enemy hovering or patrolling up and down between two markers.</summary>
public sealed class Flyer : Motif
{
    public override string Name => "flying enemy";
    public override Feature Feature => Feature.FlyEnemy;
    public override float MinWidth => 2f;
    public override bool HasHostage => false;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        float y = s.Between(-1.5f, 2.5f);
        if (s.Hardness > 0.3f && s.Chance(0.6f))
        {
            s.Add(EnemyTemplates.RangeMarker, x, y - 1.6f, 90f);
            s.Add(EnemyTemplates.RangeMarker, x, y + 1.8f, 90f);
            s.Add(s.Chance(0.5f) ? "FlyEnemyVerticalUp" : "FlyEnemyVerticalDown", x, y);
        }
        else s.Add("FlyEnemyHover", x, y);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}
