using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>A hostage behind a stack of wooden boxes: a shuriken breaks one box and ends, so it takes two, or a bank shot.</summary>
public sealed class BoxWall : Motif
{
    public override string Name => "hostage behind boxes";
    public override Feature Feature => Feature.WoodenBox;

    public override void Place(MotifSpace s)
    {
        float wall = s.At(0.2f);
        int height = 1 + (int)MathF.Round(2f * s.Hardness * s.Between(0.5f, 1f));
        for (int i = 0; i < height; i++) s.Add(PropTemplates.WoodenBox, wall, MotifSpace.Floor + 0.5f + i);
        s.Hostage(s.At(s.Between(0.5f, 0.8f)), MotifSpace.Floor);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
        if (height > 1) s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A hostage boxed in on a shelf: boxes on either side, the way in over the top.</summary>
public sealed class BoxNest : Motif
{
    public override string Name => "hostage in a box nest";
    public override Feature Feature => Feature.WoodenBox;

    public override void Place(MotifSpace s)
    {
        float x = s.At(0.5f);
        float top = s.Shelf(x, s.Between(-2.5f, 0.5f), 3f);
        s.Add(PropTemplates.WoodenBox, x - 0.95f, top + 0.5f);
        s.Add(PropTemplates.WoodenBox, x + 0.95f, top + 0.5f);
        if (s.Hardness > 0.5f) s.Add(PropTemplates.WoodenBox, x - 0.95f, top + 1.5f);
        s.Hostage(x, top);
        s.Grant(WeaponMarkerTemplates.SingleShuriken);
    }
}

/// <summary>A hostage behind a row of boxes that only the super shuriken breaks through in one throw.</summary>
public sealed class SuperWall : Motif
{
    public override string Name => "super shuriken through boxes";
    public override Feature Feature => Feature.SuperShuriken;
    public override float MinWidth => 4f;

    public override void Place(MotifSpace s)
    {
        int columns = 2 + (int)MathF.Round(s.Hardness * 2f);
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < 2; r++)
                s.Add(PropTemplates.WoodenBox, s.X0 + 0.6f + c * 1.02f, MotifSpace.Floor + 0.5f + r);
        s.Hostage(MathF.Min(s.X1 - 0.5f, s.X0 + 0.9f + columns * 1.02f), MotifSpace.Floor);
        s.Shelf(s.X0 + columns * 0.51f + 0.6f, MotifSpace.Floor + 3.2f + 1.5f * (1f - s.Hardness), columns * 1.02f + 1.4f);
        s.Grant(WeaponMarkerTemplates.SuperShuriken);
    }
}
