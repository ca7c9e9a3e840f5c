/*
 * Checks that the settings store still opens and serves values when its file, its backup or its
 * folder is unusable. Each test prepares a temporary folder, opens the store, and reads values
 * together with the Problems list. An unreadable file is renamed rather than lost, and a good
 * backup is used in its place. Without one, callers get their own defaults. Reopening the same
 * folder shows what really reached the disk.
 */
using System.Text;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class DamagedSettingsTests
{
    /// <summary>
    /// A well-formed file, from which the tests cut damaged versions and which also serves as the
    /// good backup.
    /// </summary>
    private const string Good = """{ "version": 1, "values": { "gold": 700, "last_day_daily": "yesterday" } }""";

    /// <summary>
    /// Some entries are valid JSON with the wrong shape or version, so parsing alone is not enough
    /// to accept a file. The truncated entry ends just after "700,", with the gold value complete
    /// but the document unfinished.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "blank", Encoding.UTF8.GetBytes("  \n ") },
        { "truncated", Encoding.UTF8.GetBytes(Good[..40]) },
        { "garbage bytes", [0x00, 0xff, 0x13, 0x88, 0xc3, 0x28, 0x7b, 0x00] },
        { "invalid utf-8 in a string", [.. "{\"version\":1,\"values\":{\"a\":\""u8, 0xc3, 0x28, .. "\"}}"u8] },
        { "array instead of object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "bare number", Encoding.UTF8.GetBytes("42") },
        { "no version", Encoding.UTF8.GetBytes("""{ "values": { "gold": 1 } }""") },
        { "newer format", Encoding.UTF8.GetBytes("""{ "version": 2, "values": { "gold": 1 } }""") },
        { "values not an object", Encoding.UTF8.GetBytes("""{ "version": 1, "values": [ 1 ] }""") },
        { "trailing data", Encoding.UTF8.GetBytes(Good + " {}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_defaults_are_served(string what, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File(FileSettingsStore.FileName), content);

        var store = FileSettingsStore.Open(folder.Path);

        Assert.True(store.IsPersistent, what);
        // The default of 500 differs from any gold value in the files, so a value salvaged from a
        // rejected file would show up here.
        Assert.Equal(500, store.GetInt("gold", 500));
        Assert.Contains(store.Problems, p => p.Contains("could not be read") && p.Contains("damaged-"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));

        // Saving must write a new settings file without touching the copy kept aside, and the new
        // value must survive reopening.
        store.SetInt("gold", 10);
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Equal(10, FileSettingsStore.Open(folder.Path).GetInt("gold"));
    }

    [Fact]
    public void A_damaged_file_with_a_good_backup_serves_the_backup()
    {
        using var folder = new TempFolder();
        // The cut falls inside the "gold" key, so the values asserted below can only come from the
        // backup.
        File.WriteAllText(folder.File(FileSettingsStore.FileName), Good[..30]);
        File.WriteAllText(folder.File(FileSettingsStore.BackupFileName), Good);

        var store = FileSettingsStore.Open(folder.Path);

        Assert.Equal(700, store.GetInt("gold"));
        Assert.Equal("yesterday", store.GetString("last_day_daily"));
        Assert.Contains(store.Problems, p => p.Contains("backup"));
        Assert.Single(Directory.GetFiles(folder.Path, "settings.json.damaged-*"));
    }

    [Fact]
    public void A_missing_file_with_a_good_backup_serves_the_backup()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FileSettingsStore.BackupFileName), Good);

        var store = FileSettingsStore.Open(folder.Path);

        Assert.Equal(700, store.GetInt("gold"));
        // A missing file is reported as a problem when a backup exists, though there is nothing to
        // keep aside.
        Assert.Contains(store.Problems, p => p.Contains("missing"));
    }

    [Fact]
    public void A_damaged_file_and_a_damaged_backup_are_both_kept_under_new_names()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FileSettingsStore.FileName), "{");
        File.WriteAllText(folder.File(FileSettingsStore.BackupFileName), "[]");
        // A copy from earlier damage already exists, and the new one must get a different name
        // instead of replacing it.
        File.WriteAllText(folder.File(FileSettingsStore.FileName + ".damaged-old"), "earlier");

        var store = FileSettingsStore.Open(folder.Path);
        // Two saves follow, so the copies kept aside must outlast later writes too.
        store.SetInt("gold", 1);
        store.SetInt("gold", 2);

        Assert.Equal(2, Directory.GetFiles(folder.Path, "settings.json.damaged-*").Length);
        Assert.Equal("earlier", File.ReadAllText(folder.File(FileSettingsStore.FileName + ".damaged-old")));
        Assert.Single(Directory.GetFiles(folder.Path, "settings.json.bak.damaged-*"));
        Assert.Contains(store.Problems, p => p.Contains("fresh settings"));
    }

    /// <summary>
    /// None of these is accepted as an integer: 1e3 is refused although it equals 1000, and
    /// 3000000000 is above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("1.5")]
    [InlineData("1e3")]
    [InlineData("3000000000")]
    [InlineData("null")]
    [InlineData("""{ "nested": 1 }""")]
    [InlineData("[1]")]
    public void One_mistyped_value_reads_as_its_default_and_the_rest_is_kept(string badValue)
    {
        using var folder = new TempFolder();
        // With two dollar signs only doubled braces insert a value, so the single JSON braces stay
        // literal.
        File.WriteAllText(folder.File(FileSettingsStore.FileName),
            $$"""{ "version": 1, "values": { "gold": 700, "sound": {{badValue}}, "last_day_daily": "yesterday" } }""");

        var store = FileSettingsStore.Open(folder.Path);

        Assert.Equal(1, store.GetInt("sound", 1));
        Assert.Equal(700, store.GetInt("gold"));
        Assert.Equal("yesterday", store.GetString("last_day_daily"));
        // One bad value is reported by its key and does not condemn the file, so nothing is set
        // aside.
        Assert.Contains("\"sound\"", Assert.Single(store.Problems));
        Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_keeps_play_going_in_memory()
    {
        using var folder = new TempFolder();
        string inTheWay = folder.File("a-file");
        File.WriteAllText(inTheWay, "not a folder");

        // The path runs through an ordinary file, so the directory cannot be created. Setting and
        // flushing must still not throw, and they add no second problem.
        var store = FileSettingsStore.Open(Path.Combine(inTheWay, "data"));
        store.SetInt("gold", 900);
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Contains("could not be created", Assert.Single(store.Problems));
        Assert.Equal(900, store.GetInt("gold"));
    }

    [Fact]
    public void A_folder_that_stops_accepting_writes_is_reported_once_and_recovers()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        store.SetInt("gold", 1);

        // A folder where the temporary file has to go makes every save fail, for root too.
        Directory.CreateDirectory(folder.File("settings.json.tmp"));
        store.SetInt("gold", 2);
        // This is the second failed save in a row, yet Problems must hold one entry, and memory
        // must have the latest value.
        store.SetInt("gold", 3);
        Assert.False(store.IsPersistent);
        Assert.Contains("could not be saved", Assert.Single(store.Problems));
        Assert.Equal(3, store.GetInt("gold"));

        Directory.Delete(folder.File("settings.json.tmp"));
        // Nothing is set after the obstacle goes, so Flush itself has to write the 3 still held in
        // memory and make the store persistent again.
        store.Flush();
        Assert.True(store.IsPersistent);
        Assert.Equal(3, FileSettingsStore.Open(folder.Path).GetInt("gold"));
    }
}
