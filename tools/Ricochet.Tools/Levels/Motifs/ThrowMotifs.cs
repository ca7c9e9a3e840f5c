using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>A hostage in plain sight, on the floor or a shelf: one shuriken.</summary>
public sealed class OpenShot : Motif
{
    public override string Name => "hostage in the open";
    public override Feature Feature => Feature.Shuriken;
    public override float MinWidth => 2f;

    public override void Place(MotifSpace s)
    {
        float x = s.At(s.Between(0.3f, 0.7f));
        float feet = s.Chance(0.5f) ? MotifSpace.Floor : s.Shelf(x, s.Between(-2.5f, 2.5f), 1.4f);
        s.Hostage(x, feet);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A hostage behind a post from the floor: the shuriken goes over it off the ceiling or the far wall.</summary>
public sealed class BankShot : Motif
{
    public override string Name => "bank shot over a post";
    public override Feature Feature => Feature.Bounce;

    public override void Place(MotifSpace s)
    {
        float post = s.At(0.15f);
        s.Post(post, MotifSpace.Floor, MotifSpace.Floor + 2.5f + 4f * s.Hardness * s.Between(0.6f, 1f));
        s.Hostage(s.At(s.Between(0.45f, 0.85f)), MotifSpace.Floor);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A hostage under a low lid, shut off on the near side: the way in is from the far side.</summary>
public sealed class UnderLid : Motif
{
    public override string Name => "hostage under a lid";
    public override Feature Feature => Feature.Bounce;
    public override float MinWidth => 3.5f;

    public override void Place(MotifSpace s)
    {
        float x = s.At(s.Between(0.35f, 0.55f));
        float lid = MotifSpace.Floor + 1.4f + s.Between(0.6f, 1.2f);
        s.Shelf(x, lid, 2.6f);
        s.Post(x - 1.25f, MotifSpace.Floor + 0.9f - 0.6f * s.Hardness, lid - 0.3f);
        s.Hostage(x, MotifSpace.Floor);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A hostage high on a shelf behind a lip, with a post hanging from the ceiling in front.</summary>
public sealed class HighNook : Motif
{
    public override string Name => "hostage in a high nook";
    public override Feature Feature => Feature.Bounce;

    public override void Place(MotifSpace s)
    {
        float x = s.At(s.Between(0.45f, 0.7f));
        float top = s.Shelf(x, s.Between(0.5f, 2.2f), 2.2f);
        s.Post(x - 1.1f, top, top + 0.6f + 0.5f * s.Hardness);
        s.Post(x - 1.1f, top + 2.2f - 0.3f * s.Hardness, MotifSpace.Ceiling);
        s.Hostage(x, top);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>Three targets that one fan of shurikens reaches, at three heights: hostages, or guards beside one.</summary>
public sealed class FanTrio : Motif
{
    public const float FanHalfAngle = 10f;

    public override string Name => "fan of three";
    public override Feature Feature => Feature.Fan;
    public override float MinWidth => 2.5f;

    public override void Place(MotifSpace s)
    {
        var spot = s.Layout.Spot;
        float baseAngle = s.Between(8f, 26f);
        bool guarded = false;
        for (int i = -1; i <= 1; i++)
        {
            float x = s.At(0.55f + 0.25f * i + s.Between(-0.05f, 0.05f));
            float distance = MathF.Abs(x - spot.X);
            float centre = spot.Y + distance * MathF.Tan((baseAngle + FanHalfAngle * i) * MathF.PI / 180f);
            float feet = Math.Clamp(centre - 0.7f, MotifSpace.Floor, MotifSpace.Ceiling - 2f);
            if (feet > MotifSpace.Floor + 0.4f) s.Shelf(x, feet, 1f);
            else feet = MotifSpace.Floor;
            // No extra guard in front: the three stand close, each on the line of its shuriken.
            if (i == 0 || !s.Guards || s.Chance(0.35f)) s.Add(HostageTemplate.Name, x, feet);
            else
            {
                s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x, feet);
                guarded = true;
            }
        }
        s.Grant(WeaponMarkerTemplates.TripleShuriken);
        // A shuriken for a guard the fan leaves standing.
        if (guarded) s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}
