using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>
/// A heavy prop held up over a guard (or the hostage) by something to break first: an ice cube, or a wooden
/// box. Breaking the support drops the prop, which crushes the guard or frees the hostage.
/// </summary>
public sealed class HeavyDrop(Feature feature, string prop, string name, bool iceSupport) : Motif
{
    public override string Name => name;
    public override Feature Feature => feature;
    public override float MinWidth => 2.5f;
    public override bool HasHostage => hostage;

    private bool hostage;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        hostage = s.Chance(0.4f);
        if (hostage) s.Hostage(x, MotifSpace.Floor);
        else s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x, MotifSpace.Floor);
        float support = MotifSpace.Floor + 2.3f + s.Between(0f, 1.5f);
        s.Add(iceSupport ? PropTemplates.IceCube : PropTemplates.WoodenBox, x, support + 0.5f);
        if (!iceSupport) s.Shelf(x, support, 1.2f);
        float propY = support + 1f + (prop == PropTemplates.MetalBall ? 0.4f : prop is PropTemplates.WoodenBar or PropTemplates.WoodenBarWithSteel ? 0.13f : 0.5f);
        s.Add(prop, x, propY);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
        if (!hostage) s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A row of bomb boxes, each within the blast of the one before, ending at the hostage and a guard.</summary>
public sealed class BombChain : Motif
{
    public override string Name => "bomb-box chain";
    public override Feature Feature => Feature.BombBox;
    public override float MinWidth => 4f;

    public override void Place(MotifSpace s)
    {
        int boxes = 2 + (int)MathF.Round(s.Hardness * 2f);
        float step = MathF.Min(1.4f, (s.Width - 1.6f) / boxes);
        float feet = s.Chance(0.5f) ? MotifSpace.Floor : s.Shelf(s.At(0.5f), s.Between(-2.5f, 0.5f), s.Width - 0.2f);
        for (int i = 0; i < boxes; i++) s.Add(PropTemplates.BombBox, s.X0 + 0.6f + i * step, feet + 0.45f);
        float end = s.X0 + 0.6f + boxes * step;
        s.Hostage(end, feet);
        if (s.Chance(0.6f)) s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), end - step / 2f, feet);
        s.Post(s.X0 + 0.6f + step / 2f, feet + 1.6f, MotifSpace.Ceiling);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A metal ball on a slope held by a wooden box: break the box and the ball rolls into the guard or hostage.</summary>
public sealed class BallRoll : Motif
{
    public override string Name => "ball down a slope";
    public override Feature Feature => Feature.MetalBall;
    public override float MinWidth => 4.5f;

    public override void Place(MotifSpace s) => Rolling.Place(s, PropTemplates.MetalBall, 0.4f);
}

/// <summary>Shared layout of a round prop let loose down a ramp by breaking the box that holds it.</summary>
internal static class Rolling
{
    public static void Place(MotifSpace s, string prop, float radius)
    {
        float top = s.Between(0f, 2f);
        float rampLeft = s.X0 + 0.3f, rampRight = s.X0 + 3.2f;
        float drop = 1.2f;
        float angle = -MathF.Atan2(drop, rampRight - rampLeft) * 180f / MathF.PI;
        float length = MathF.Sqrt(drop * drop + (rampRight - rampLeft) * (rampRight - rampLeft));
        s.Add(LevelBoundsTemplates.BounceItem, (rampLeft + rampRight) / 2f, top - drop / 2f, angle, length, 0.3f);
        float slope = drop / (rampRight - rampLeft);
        float ballX = rampLeft + 0.6f;
        s.Add(prop, ballX, top - slope * (ballX - rampLeft) + radius + 0.2f);
        float boxX = ballX + radius + 0.6f;
        s.Add(PropTemplates.WoodenBox, boxX, top - slope * (boxX - rampLeft) + 0.65f);
        float x = MathF.Min(s.X1 - 0.6f, rampRight + 1.2f);
        if (s.Chance(0.5f)) s.Hostage(x, MotifSpace.Floor);
        else s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x, MotifSpace.Floor);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}
