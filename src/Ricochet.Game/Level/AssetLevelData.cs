namespace Ricochet.Game.Level;

/// <summary>The data of one level: the objects to create, in the order they are created.</summary>
public sealed class AssetLevelData
{
    private List<LevelObject>? levelObjects;

    public void Add(LevelObject levelObject) => (levelObjects ??= new List<LevelObject>()).Add(levelObject);

    /// <summary>The placed objects in creation order; null when nothing was ever added.</summary>
    public IReadOnlyList<LevelObject>? GetAllObjects() => levelObjects;
}
