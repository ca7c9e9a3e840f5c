using System.Diagnostics.CodeAnalysis;

namespace Ricochet.Game.Level;

/// <summary>A loaded level, or a message saying which file is wrong and why. A failed load builds nothing.</summary>
public sealed class LevelLoadResult
{
    private LevelLoadResult(AssetLevelData? level, string? error)
    {
        Level = level;
        Error = error;
    }

    public AssetLevelData? Level { get; }

    public string? Error { get; }

    [MemberNotNullWhen(true, nameof(Level))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Level != null;

    public static LevelLoadResult Ok(AssetLevelData level) => new(level, null);

    public static LevelLoadResult Fail(string error) => new(null, error);
}
