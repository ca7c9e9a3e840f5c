using System.Diagnostics;
using System.Globalization;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>
/// A writer process is killed at a random moment while it saves; the file must still read, with every
/// write the writer had acknowledged.
/// </summary>
public class CrashSafetyTests
{
    private const int Runs = 5;

    [Fact]
    public void Killing_the_writer_at_any_moment_keeps_every_acknowledged_write()
    {
        var random = new Random(20240601);
        for (int run = 0; run < Runs; run++)
        {
            using var folder = new TempFolder();
            int acknowledged = RunAndKill(folder.Path, killAfterWrites: random.Next(2, 60), thenWaitMs: random.Next(0, 8));

            var store = FileSettingsStore.Open(folder.Path);
            Assert.Empty(store.Problems);
            Assert.True(int.Parse(store.GetString("lastStep", "-1"), CultureInfo.InvariantCulture) >= acknowledged);
            for (int step = Math.Max(0, acknowledged - StoreWriterLayout.Slots + 1); step <= acknowledged; step++)
            {
                int saved = store.GetInt("slot" + step % StoreWriterLayout.Slots, -1);
                Assert.True(saved >= step, $"run {run}: step {step} was acknowledged but the store holds {saved}");
            }
        }
    }

    /// <summary>
    /// Starts the writer, kills it a moment after a given number of acknowledged writes (counting writes rather
    /// than waiting a fixed time keeps the test meaningful on a loaded machine), returns the last step it acknowledged.
    /// </summary>
    private static int RunAndKill(string folder, int killAfterWrites, int thenWaitMs)
    {
        using var child = StoreWriterProcess.Start(folder);
        var writer = child.Process;
        int last = -1;
        for (int seen = 0; seen < killAfterWrites; seen++)
        {
            string? line = writer.StandardOutput.ReadLine();
            if (line == null) Assert.Fail("the writer stopped early: " + writer.StandardError.ReadToEnd());
            last = int.Parse(line, CultureInfo.InvariantCulture);
        }
        Thread.Sleep(thenWaitMs);
        child.Kill();

        // Lines still in the pipe were printed after their writes returned, so they count as acknowledged too;
        // a line the kill cut short does not.
        string rest = writer.StandardOutput.ReadToEnd();
        foreach (var line in rest.Split('\n'))
            if (line.Length > 0 && rest.Contains(line + "\n") && int.TryParse(line, CultureInfo.InvariantCulture, out int step))
                last = Math.Max(last, step);
        Assert.True(last > 0, "the writer made no progress");
        return last;
    }
}
