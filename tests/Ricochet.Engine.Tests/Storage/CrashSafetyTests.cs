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
            int acknowledged = RunAndKill(folder.Path, killAfterMs: random.Next(10, 120));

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

    /// <summary>Starts the writer, kills it some time after its first acknowledged write, returns the last step it acknowledged.</summary>
    private static int RunAndKill(string folder, int killAfterMs)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ricochet.StoreWriter.dll"));
        start.ArgumentList.Add(folder);
        using var writer = Process.Start(start)!;
        string? first = writer.StandardOutput.ReadLine();
        if (first == null) Assert.Fail("the writer stopped before its first write: " + writer.StandardError.ReadToEnd());
        Thread.Sleep(killAfterMs);
        writer.Kill();
        writer.WaitForExit();

        int last = int.Parse(first, CultureInfo.InvariantCulture);
        // Lines still in the pipe were printed after their writes returned, so they count as acknowledged too;
        // a line the kill cut short does not.
        string rest = writer.StandardOutput.ReadToEnd();
        foreach (var line in rest.Split('\n'))
            if (line.Length > 0 && rest.Contains(line + "\n") && int.TryParse(line, CultureInfo.InvariantCulture, out int step))
                last = Math.Max(last, step);
        Assert.True(last > 0, "the writer made no progress");
        return last;
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
