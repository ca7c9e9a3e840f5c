namespace Ricochet.Tools.Levels;

/// <summary>
/// Where level files and their solutions are read and written. Checks read the copies built beside the tool;
/// the generator writes into the game's sources, found from the working folder upwards.
/// </summary>
public sealed record LevelFolders(string Maps, string Solutions)
{
    private const string GameData = "src/Ricochet.Game/Data";

    public static LevelFolders Built => Under(Path.Combine(AppContext.BaseDirectory, "Data"));

    public static LevelFolders Under(string data) => new(Path.Combine(data, "Maps"), Path.Combine(data, "Solutions"));

    /// <summary>The game's source data folder of the checkout holding the working folder, or null outside one.</summary>
    public static LevelFolders? Sources()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ricochet.slnx"))) return Under(Path.Combine(dir.FullName, GameData));
        return null;
    }

    /// <summary>Reads "--data DIR" (a folder holding Maps and Solutions) from the arguments, else the fallback.</summary>
    public static LevelFolders From(string[] args, LevelFolders fallback)
    {
        int i = Array.IndexOf(args, "--data");
        return i >= 0 && i + 1 < args.Length ? Under(Path.GetFullPath(args[i + 1])) : fallback;
    }

    public string MapPath(int level) => StoredSolution.PathFor(Maps, level);

    public string SolutionPath(int level) => StoredSolution.PathFor(Solutions, level);
}
