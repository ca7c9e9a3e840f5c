/*
 * Checks a reset of the settings: SetAside renames the saved file and its backup to a dated name,
 * leaves an empty store in their place and returns the new name. The tests compare bytes before
 * and after, go on using the same store, and reopen the folder to see the result on disk. A store
 * without files just empties itself and returns null.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class SetAsideTests
{
    [Fact]
    public void The_file_and_its_backup_are_renamed_intact_and_an_empty_store_is_saved_in_their_place()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        store.SetInt("gold", 900);
        // This second write is needed for a backup to exist: it moves the file saved by the first
        // write there.
        store.SetInt("levelStatus3", 2);
        byte[] before = File.ReadAllBytes(folder.File(FileSettingsStore.FileName));
        byte[] backupBefore = File.ReadAllBytes(folder.File(FileSettingsStore.BackupFileName));

        string? kept = store.SetAside();

        Assert.NotNull(kept);
        Assert.Matches(@"^settings-reset-\d{8}-\d{6}\.json$", kept);
        Assert.Equal(before, File.ReadAllBytes(folder.File(kept)));
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.File(kept + ".bak")));
        Assert.False(File.Exists(folder.File(FileSettingsStore.BackupFileName)));
        // Getting the default of 500 and not the stored 900 shows that the store in memory was
        // emptied too.
        Assert.Equal(500, store.GetInt("gold", 500));
        store.SetInt("music_volume", 40);
        var again = FileSettingsStore.Open(folder.Path);
        Assert.Empty(again.Problems);
        Assert.False(again.HasKey("gold"));
        Assert.Equal(40, again.GetInt("music_volume"));
    }

    [Fact]
    public void Two_resets_in_one_second_keep_both_files()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        store.SetInt("gold", 1);
        string first = store.SetAside()!;
        store.SetInt("gold", 2);
        // The name is exact to the second only, so a reset this soon would normally ask for the
        // same name and must get another, or the first kept file would be lost.
        string second = store.SetAside()!;
        Assert.NotEqual(first, second);
        Assert.Contains("\"gold\":1", File.ReadAllText(folder.File(first)));
        Assert.Contains("\"gold\":2", File.ReadAllText(folder.File(second)));
    }

    [Fact]
    public void A_store_in_memory_only_empties_itself()
    {
        ISettingsStore store = new InMemorySettingsStore();
        store.SetInt("gold", 9);
        Assert.Null(store.SetAside());
        Assert.False(store.HasKey("gold"));
    }
}
