namespace Ricochet.Engine.Animation;

/// <summary>
/// A bone's setup pose relative to its parent: position, rotation in degrees (counter-clockwise), scale.
/// A bone's own x axis runs along it; <see cref="Length"/> is how far (used by ragdolls and debug drawing).
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; internal set; }
    public float Y { get; internal set; }
    public float Rotation { get; internal set; }
    public float ScaleX { get; internal set; } = 1f;
    public float ScaleY { get; internal set; } = 1f;
    public float Length { get; internal set; }

    public override string ToString() => Name;
}
