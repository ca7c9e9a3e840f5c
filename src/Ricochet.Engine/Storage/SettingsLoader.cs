namespace Ricochet.Engine.Storage;

/// <summary>
/// Reads the settings at start-up. A file that cannot be read is renamed aside (never written over) and the
/// backup is tried; with neither usable the game starts from defaults. Every step is reported in plain words.
/// A reader that may not write (another copy of the game owns the folder) leaves damaged files where they are.
/// </summary>
internal static class SettingsLoader
{
    public sealed record Result(SettingsTable Table, List<string> Problems, bool CanWrite);

    public static Result Load(string path, string backupPath, bool mayMoveFiles = true)
    {
        var problems = new List<string>();
        var main = ReadOne(path, problems);
        if (main.Table != null) return new Result(main.Table, problems, true);

        bool canWrite = true;
        if (main.Error != null) canWrite &= mayMoveFiles ? SetAside(path, main.Error, problems) : Unread(path, main.Error, problems);

        var backup = ReadOne(backupPath, problems);
        if (backup.Table != null)
        {
            problems.Add(main.Error == null
                ? "The settings file was missing, so the backup copy was used."
                : "The backup copy of the settings was used instead; the most recent change may be missing.");
            return new Result(backup.Table, problems, canWrite);
        }
        if (backup.Error != null) canWrite &= mayMoveFiles ? SetAside(backupPath, backup.Error, problems) : Unread(backupPath, backup.Error, problems);
        if (main.Error != null || backup.Error != null) problems.Add("Play starts from fresh settings.");
        return new Result(new SettingsTable(), problems, canWrite);
    }

    private readonly record struct Outcome(SettingsTable? Table, string? Error);

    private static Outcome ReadOne(string path, List<string> problems)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new Outcome(null, null);
            if (new FileInfo(path).Length > SettingsFile.MaxBytes) return new Outcome(null, $"it is larger than the {SettingsFile.MaxBytes / (1024 * 1024)} MB a settings file may hold");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(null, $"it could not be opened: {e.Message}");
        }
        var warnings = new List<string>();
        var table = SettingsFile.Read(bytes, warnings, out string error);
        if (table == null) return new Outcome(null, error);
        problems.AddRange(warnings);
        return new Outcome(table, null);
    }

    /// <summary>Renames a damaged file to a fresh name; false when that fails, so that nothing may write over it.</summary>
    private static bool SetAside(string path, string reason, List<string> problems)
    {
        string name = Path.GetFileName(path);
        try
        {
            string aside = FreeName($"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}");
            File.Move(path, aside);
            problems.Add($"The saved settings \"{name}\" could not be read ({reason}). The file was kept as \"{Path.GetFileName(aside)}\".");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"The saved settings \"{name}\" could not be read ({reason}) and could not be set aside ({e.Message}). " +
                         "Nothing will be saved this session, so the file stays as it is.");
            return false;
        }
    }

    private static bool Unread(string path, string reason, List<string> problems)
    {
        problems.Add($"The saved settings \"{Path.GetFileName(path)}\" could not be read ({reason}).");
        return false;
    }

    private static string FreeName(string wanted)
    {
        string name = wanted;
        for (int i = 2; File.Exists(name) || Directory.Exists(name); i++) name = $"{wanted}-{i}";
        return name;
    }
}
