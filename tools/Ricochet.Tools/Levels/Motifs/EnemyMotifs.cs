using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>Standing enemies: the guard alone, the guard before the hostage, the walking guard, shields.</summary>
internal static class Enemies
{
    public static string Stand(string kind, bool walk, bool faceLeft) => EnemyTemplates.StandName(kind, walk, faceLeft);

    /// <summary>A floor or a shelf to stand on, somewhere up the column.</summary>
    public static float Footing(MotifSpace s, float x, float width)
    {
        if (s.Chance(0.4f)) return MotifSpace.Floor;
        return s.Shelf(x, s.Between(-2.8f, 2.2f), width);
    }
}

/// <summary>A guard standing idle, facing the ninja: one shuriken for it.</summary>
public sealed class Guard : Motif
{
    public override string Name => "standing guard";
    public override Feature Feature => Feature.Enemy;
    public override float MinWidth => 2f;
    public override bool HasHostage => false;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x, Enemies.Footing(s, x, 1.6f));
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A guard in front of the hostage on the same footing: take the guard first for the stars.</summary>
public sealed class GuardedHostage : Motif
{
    public override string Name => "guard before the hostage";
    public override Feature Feature => Feature.Enemy;
    public override float MinWidth => 3f;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        float feet = Enemies.Footing(s, x, 2.8f);
        s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x - 0.8f, feet);
        s.Hostage(x + 0.7f, feet, guarded: false);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A guard walking between two range markers.</summary>
public sealed class WalkingGuard : Motif
{
    public override string Name => "walking guard";
    public override Feature Feature => Feature.Enemy;
    public override float MinWidth => 3.5f;
    public override bool HasHostage => false;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        float half = MathF.Min(s.Width / 2f - 0.3f, 1.6f);
        float feet = Enemies.Footing(s, x, 2f * half + 0.6f);
        s.Add(EnemyTemplates.RangeMarker, x - half, feet + 1.2f);
        s.Add(EnemyTemplates.RangeMarker, x + half, feet + 1.2f);
        s.Add(Enemies.Stand("Plain", walk: true, faceLeft: s.Chance(0.5f)), x, feet);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>
/// Two or three guards in a row on one footing, sometimes with the hostage at the end: a shuriken flies on
/// through a guard it kills, so one throw along the row takes them all, if it can get there.
/// </summary>
public sealed class GuardRow : Motif
{
    public override string Name => "guards in a row";
    public override Feature Feature => Feature.Enemy;
    public override float MinWidth => 4.6f;
    public override bool HasHostage => hostage;

    private bool hostage;

    public override void Place(MotifSpace s)
    {
        int guards = 2 + (s.Hardness > 0.3f && s.Chance(0.5f) ? 1 : 0);
        hostage = s.Chance(0.5f);
        float step = 1.2f, start = s.At(0.1f) + 0.4f;
        float length = step * (guards + (hostage ? 1 : 0) - 1);
        float feet = s.Chance(0.45f) ? MotifSpace.Floor : s.Shelf(start + length / 2f, s.Between(-2.6f, 1.8f), length + 1.2f);
        for (int i = 0; i < guards; i++) s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), start + i * step, feet);
        if (hostage) s.Hostage(start + guards * step, feet, guarded: false);
        // A wall in front or a lid above, so the line along the row is not simply the line from the ninja.
        if (s.Chance(0.5f)) s.Post(start - 0.7f, feet, feet + 1.3f + 1.2f * s.Hardness);
        else s.Shelf(start + length / 2f, feet + 1.9f + s.Between(0f, 0.6f), length + 1.4f);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A guard with a shield (two hits) or with full protection (three hits).</summary>
public sealed class ShieldGuard : Motif
{
    public override string Name => "shielded guard";
    public override Feature Feature => Feature.Shield;
    public override float MinWidth => 2.5f;
    public override bool HasHostage => false;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        bool protectedGuard = s.Hardness > 0.35f && s.Chance(0.5f);
        s.Add(Enemies.Stand(protectedGuard ? "Protected" : "Shield", walk: false, faceLeft: true), x, Enemies.Footing(s, x, 1.8f));
        for (int i = 0; i < (protectedGuard ? 3 : 2); i++) s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>Guards huddled round the hostage: one stick of dynamite takes them all and frees the hostage.</summary>
public sealed class DynamiteHuddle : Motif
{
    public override string Name => "dynamite on a huddle";
    public override Feature Feature => Feature.Dynamite;
    public override float MinWidth => 3f;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        float feet = s.Chance(0.5f) ? MotifSpace.Floor : s.Shelf(x, s.Between(-2.5f, 0.5f), 3f);
        s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x - 0.75f, feet);
        s.Hostage(x, feet, guarded: false);
        if (s.Hardness > 0.4f) s.Add(Enemies.Stand(s.Chance(0.5f) ? "Shield" : "Plain", walk: false, faceLeft: true), x + 0.75f, feet);
        s.Shelf(x, feet + 2.6f, 3.2f);
        s.Grant(WeaponMarkerTemplates.Dynamite);
    }
}
