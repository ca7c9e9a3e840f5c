/*
 * Checks that the file-backed settings store saves changes as they are made, with no closing call.
 * The tests write through one store, then open a second one on the same temporary folder, which
 * can know only what reached the disk. They also cover key types, the backup file, batches that
 * hold saving back, and the JSON layout of the file.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class FileSettingsStoreTests
{
    [Fact]
    public void Values_survive_reopening_without_any_flush()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        store.SetInt("gold", 500);
        store.SetInt("levelStatus12", -1);
        // Quotes and non-ASCII letters need care in JSON, so this value shows that text comes back
        // exactly.
        store.SetString("last_day_daily", "03/04/2025 10:11:12 \"quoted\" \u00e9\u4e2d");
        store.SetString("gone", "x");
        store.DeleteKey("gone");

        var again = FileSettingsStore.Open(folder.Path);
        // The first store is still open here, so two stores within one process may both be
        // persistent.
        Assert.True(again.IsPersistent);
        Assert.Empty(again.Problems);
        Assert.Equal(500, again.GetInt("gold"));
        // The default of 7 differs from the stored -1, so a lost key could not pass for a saved
        // one.
        Assert.Equal(-1, again.GetInt("levelStatus12", 7));
        Assert.Equal("03/04/2025 10:11:12 \"quoted\" \u00e9\u4e2d", again.GetString("last_day_daily"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(42, again.GetInt("absent", 42));
        Assert.Equal("none", again.GetString("absent", "none"));
    }

    [Fact]
    public void A_key_holds_one_type_and_reading_it_as_the_other_gives_the_default()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        store.SetString("k", "text");
        // The number replaces the text under the same key instead of standing beside it, in memory
        // and after reopening.
        store.SetInt("k", 3);
        Assert.Equal("dflt", store.GetString("k", "dflt"));

        var again = FileSettingsStore.Open(folder.Path);
        Assert.Equal(3, again.GetInt("k"));
        Assert.Equal("dflt", again.GetString("k", "dflt"));
    }

    [Fact]
    public void The_previous_file_is_kept_as_the_backup()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        store.SetInt("gold", 1);
        store.SetInt("gold", 2);

        // The second save moves the file holding 1 into the backup and writes 2. The backup is
        // parsed directly, so opening a store cannot alter it first.
        var backup = SettingsFile.Read(File.ReadAllBytes(folder.File(FileSettingsStore.BackupFileName)), [], out _);
        Assert.Equal(1, backup!.GetInt("gold", 0));
        Assert.False(File.Exists(folder.File("settings.json.tmp")));
    }

    [Fact]
    public void A_batch_saves_once_when_it_ends_even_when_flushed_inside()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        // Opens a new store on each call to see the disk and not the memory of the store under
        // test; -99 means the key was not saved.
        int Saved(string key) => FileSettingsStore.Open(folder.Path).GetInt(key, -99);

        using (store.Batch())
        {
            store.SetInt("a", 1);
            // Ending the inner batch must not save, because the outer one is still open.
            using (store.Batch()) store.SetInt("b", 2);
            store.Flush();
            store.SetInt("c", 3);
            Assert.Equal(-99, Saved("a"));
            Assert.Equal(-99, Saved("b"));
        }
        Assert.Equal(1, Saved("a"));
        Assert.Equal(2, Saved("b"));
        Assert.Equal(3, Saved("c"));
        // Once the outer batch has ended, a single write is saved at once again.
        store.SetInt("d", 4);
        Assert.Equal(4, Saved("d"));
    }

    [Fact]
    public void The_file_carries_a_format_version()
    {
        using var folder = new TempFolder();
        FileSettingsStore.Open(folder.Path).SetInt("gold", 9);
        // Reads the raw JSON, so renaming "version" or "values" breaks this test even if store and
        // reader still agree.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(folder.File(FileSettingsStore.FileName)));
        Assert.Equal(SettingsFile.Version, json.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(9, json.RootElement.GetProperty("values").GetProperty("gold").GetInt32());
    }
}
