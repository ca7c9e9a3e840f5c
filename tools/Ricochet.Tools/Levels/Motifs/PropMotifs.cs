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

/// <summary>A metal ball at the edge of a shelf: a shuriken knocks it off onto the guard or the hostage below.</summary>
public sealed class BallPush : Motif
{
    public override string Name => "ball knocked off a shelf";
    public override Feature Feature => Feature.MetalBall;
    public override float MinWidth => 4f;

    /// <summary>Half the time it is a guard below, so the level may need a hostage of its own.</summary>
    public override bool HasHostage => false;

    public override void Place(MotifSpace s) => Rolling.Place(s, PropTemplates.MetalBall, 0.4f);
}

/// <summary>
/// Shared layout of a round prop resting at the edge of a flat shelf, with a guard or the hostage on the floor
/// beyond it: the bounds are frictionless, so a prop on a slope would not wait for the player, but one on the
/// flat stays put until a shuriken pushes it over the edge.
/// </summary>
internal static class Rolling
{
    public static void Place(MotifSpace s, string prop, float radius)
    {
        float top = s.Between(-2f, 1f + s.Hardness);
        float left = s.X0 + 0.3f, right = s.X0 + 2.5f;
        s.Shelf((left + right) / 2f, top, right - left);
        s.Add(prop, right - radius - 0.15f, top + radius);
        float x = s.At(s.Between(0.72f, 0.85f));
        if (s.Chance(0.5f)) s.Hostage(x, MotifSpace.Floor);
        else s.Add(Enemies.Stand("Plain", walk: false, faceLeft: true), x, MotifSpace.Floor);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}
