namespace Ricochet.Tools.Levels;

/// <summary>
/// The levels made so far (and those kept as they were), shared by the generator's threads, so that no new level
/// is a near twin (<see cref="LevelSimilarity"/>) of another.
/// </summary>
public sealed class TwinGuard
{
    private readonly object gate = new();
    private readonly Dictionary<int, IReadOnlyList<LevelSimilarity.Thing>> made = [];

    public void Keep(int level, string json)
    {
        lock (gate) made[level] = LevelSimilarity.Things(json);
    }

    public bool IsTwin(int level, string json)
    {
        var things = LevelSimilarity.Things(json);
        lock (gate) return made.Any(m => m.Key != level && LevelSimilarity.Of(things, m.Value) >= LevelSimilarity.Twin);
    }

    /// <summary>Keeps the level unless it is a near twin of one already kept; false then.</summary>
    public bool TryAdd(int level, string json)
    {
        var things = LevelSimilarity.Things(json);
        lock (gate)
        {
            if (made.Any(m => m.Key != level && LevelSimilarity.Of(things, m.Value) >= LevelSimilarity.Twin)) return false;
            made[level] = things;
            return true;
        }
    }
}
