/*
 * Tests the limits on the size of the settings file from both sides. One store is filled to just
 * under the limit and reopened, another is pushed past it and then shrunk again, and a third opens
 * a file stuffed with keys the game does not use. In each case the test reads the file itself as
 * well as the store's values and problems.
 */
using System.Text;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>Writer and reader share one size limit: the store never writes a file it would refuse at the next start.</summary>
public class SizeLimitTests
{
    [Fact]
    public void A_file_is_written_compact_and_one_just_under_the_limit_reads_back()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        // This letter takes two bytes in UTF-8, so half as many letters fill the file to about 100
        // bytes below the limit. Written as a six-character escape it would take three times the
        // space and not fit.
        store.SetString("big", new string('\u00e9', (SettingsFile.MaxBytes - 100) / 2));
        store.SetInt("gold", 7);

        var bytes = File.ReadAllBytes(folder.File(FileSettingsStore.FileName));
        Assert.InRange(bytes.Length, SettingsFile.MaxBytes - 200, SettingsFile.MaxBytes);
        Assert.DoesNotContain((byte)'\n', bytes);
        var again = FileSettingsStore.Open(folder.Path);
        Assert.Empty(again.Problems);
        Assert.Equal(7, again.GetInt("gold"));
    }

    [Fact]
    public void Settings_grown_past_the_limit_are_not_written_and_the_last_file_stays()
    {
        using var folder = new TempFolder();
        var store = FileSettingsStore.Open(folder.Path);
        store.SetInt("gold", 900);
        var saved = File.ReadAllBytes(folder.File(FileSettingsStore.FileName));

        // The text alone is as long as the limit, so its key and the JSON around it push the file
        // over.
        store.SetString("huge", new string('x', SettingsFile.MaxBytes));
        // A second change that cannot be saved. It still counts in memory, and the problem must be
        // listed once, not once per attempt.
        store.SetInt("gold", 901);

        Assert.False(store.IsPersistent);
        Assert.Single(store.Problems, p => p.Contains("too large to save") && p.Contains("last saved progress is kept"));
        Assert.Equal(901, store.GetInt("gold"));
        Assert.Equal(saved, File.ReadAllBytes(folder.File(FileSettingsStore.FileName)));

        // Once it shrinks again, saving picks up where it stopped.
        store.DeleteKey("huge");
        // Deleting the key triggers a save by itself, which also writes the 901 that had been held
        // in memory.
        Assert.True(store.IsPersistent);
        Assert.Equal(901, FileSettingsStore.Open(folder.Path).GetInt("gold"));
    }

    [Fact]
    public void Stray_keys_are_kept_up_to_their_budget_and_the_own_ones_always()
    {
        using var folder = new TempFolder();
        var json = new StringBuilder("{\n  \"version\": 1,\n  \"values\": {\n    \"gold\": 1234,\n    \"zzz_own\": 5");
        for (int i = 0; i < 300_000; i++) json.Append(",\n    \"stray").Append(i.ToString("D6")).Append("\": ").Append(i);
        json.Append("\n  }\n}");
        File.WriteAllText(folder.File(FileSettingsStore.FileName), json.ToString());

        var store = FileSettingsStore.Open(folder.Path);
        // The function tells which keys belong to the game. The name "zzz_own" sorts after the
        // stray ones, so a cut made by name order alone would drop it.
        store.BoundStrayKeys(key => key is "gold" or "zzz_own");
        store.Flush();

        Assert.Contains(store.Problems, p => p.Contains("300,000 values this game does not use"));
        Assert.Equal((1234, 5), (store.GetInt("gold"), store.GetInt("zzz_own")));
        // Strays are kept from the front until the budget is spent, so the first survives and the
        // last does not.
        Assert.True(store.HasKey("stray000000"));
        Assert.False(store.HasKey("stray299999"));
        // The extra 4096 bytes leave room for the game's own keys and the JSON around the values.
        Assert.InRange(new FileInfo(folder.File(FileSettingsStore.FileName)).Length, 1, FileSettingsStore.StrayBudgetBytes + 4096);
        Assert.Equal(1234, FileSettingsStore.Open(folder.Path).GetInt("gold"));
    }
}
