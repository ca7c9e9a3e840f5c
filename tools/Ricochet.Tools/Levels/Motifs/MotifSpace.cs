using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>
/// The column a motif is laid out in (from <see cref="X0"/> to <see cref="X1"/>, floor to ceiling), the level
/// it goes into, a seeded random source and how hard it should be, from 0 (gentle) to 1 (the stage's peak).
/// </summary>
/// With <see cref="Guards"/> (once guards are shown) a hostage often has a guard in front of it on the same footing.
public sealed class MotifSpace(LevelLayout layout, float x0, float x1, Random random, float hardness, bool guards = false)
{
    public const float Floor = LevelLayout.Floor;
    public const float Ceiling = LevelLayout.Ceiling;
    private const float SlabThickness = 0.3f;

    public LevelLayout Layout { get; } = layout;
    public float X0 { get; } = x0;
    public float X1 { get; } = x1;
    public float Width => X1 - X0;
    public float Hardness { get; } = hardness;
    public Random Random { get; } = random;
    public bool Guards { get; } = guards;

    /// <summary>A point across the column, 0 at its left edge and 1 at its right.</summary>
    public float At(float share) => X0 + share * Width;

    public float Between(float low, float high) => low + (float)Random.NextDouble() * (high - low);

    public bool Chance(float p) => Random.NextDouble() < p;

    public void Add(string template, float x, float y, float angle = 0f, float scaleX = 1f, float scaleY = 1f) =>
        Layout.Add(template, x, y, angle, scaleX, scaleY);

    /// <summary>A slab shurikens bounce off, whose top is at <paramref name="top"/>; returns that top.</summary>
    public float Shelf(float centreX, float top, float width)
    {
        Add(LevelBoundsTemplates.BounceItem, centreX, top - SlabThickness / 2f, 0f, width, SlabThickness);
        return top;
    }

    /// <summary>An upright slab from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void Post(float x, float bottom, float top, float thickness = 0.3f) =>
        Add(LevelBoundsTemplates.BounceItem, x, (bottom + top) / 2f, 0f, thickness, top - bottom);

    /// <summary>
    /// The hostage, and half the time a guard a step nearer the ninja on the same footing (on a slab of its own
    /// when off the floor), with a shuriken of its own: the shuriken that kills the guard may fly on to the
    /// hostage, and the one it leaves over is taken off the bar when the level's solution never throws it.
    /// A motif that already stands guards beside the hostage asks for none (<paramref name="guarded"/>): a
    /// second one would stand on the first.
    /// </summary>
    public void Hostage(float x, float feet, bool guarded = true)
    {
        Add(HostageTemplate.Name, x, feet);
        if (!guarded || !Guards || !Chance(0.5f)) return;
        float guard = x - 1.05f;
        if (feet > Floor + 0.1f) Shelf(guard, feet, 1f);
        Add(EnemyTemplates.StandName("Plain", walk: false, left: true), guard, feet);
        Grant(WeaponMarkerTemplates.SingleShuriken);
    }

    public void Grant(string marker) => Layout.Grant(marker);
}
