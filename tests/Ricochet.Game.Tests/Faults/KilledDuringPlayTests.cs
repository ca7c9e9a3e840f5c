using System.Diagnostics;
using System.Globalization;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Faults;

/// <summary>
/// The real game, played headless by random input in a child process on a settings file, killed outright
/// (SIGKILL) at a random moment: the file must read without a problem and hold every write it acknowledged.
/// </summary>
public class KilledDuringPlayTests
{
    private const int Runs = 3;

    [Fact]
    public void Killing_the_game_at_any_moment_keeps_every_acknowledged_write()
    {
        var random = new Random(31337);
        for (int run = 0; run < Runs; run++)
        {
            using var folder = new StoreFolder();
            var log = RunAndKill(folder.Path, seed: run + 1, killAfterAcks: random.Next(2, 12), thenWaitMs: random.Next(0, 6));

            var store = FileSettingsStore.Open(folder.Path);
            Assert.Empty(store.Problems);
            foreach (var (key, value) in log.Acknowledged)
            {
                string stored = value.Kind == "i"
                    ? store.GetInt(key, int.MinValue).ToString(CultureInfo.InvariantCulture)
                    : store.GetString(key, "\u0000absent");
                bool inFlight = log.InFlight.Any(w => w.Key == key && w.Value == stored);
                Assert.True(stored == value.Value || inFlight,
                    $"run {run}: \"{key}\" was acknowledged as {value.Value} but the file holds {stored}");
            }
        }
    }

    private sealed record Write(string Key, string Kind, string Value);

    private sealed class WriteLog
    {
        public Dictionary<string, (string Kind, string Value)> Acknowledged { get; } = new();
        public List<Write> InFlight { get; } = new();
        public int Acks { get; private set; }

        /// <summary>One whole line of the game's output: a write begun, or "ok" for every write since the last one.</summary>
        public void Take(string line)
        {
            if (line == "ok")
            {
                foreach (var w in InFlight) Acknowledged[w.Key] = (w.Kind, w.Value);
                InFlight.Clear();
                Acks++;
                return;
            }
            var parts = line.Split('\t');
            if (parts.Length == 4 && parts[0] == "w") InFlight.Add(new Write(parts[1], parts[2], parts[3]));
        }
    }

    private static WriteLog RunAndKill(string folder, int seed, int killAfterAcks, int thenWaitMs)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ricochet.Playtest.dll"));
        start.ArgumentList.Add("crash-play");
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        using var game = Process.Start(start)!;
        var log = new WriteLog();
        while (log.Acks < killAfterAcks)
        {
            string? line = game.StandardOutput.ReadLine();
            if (line == null) Assert.Fail("the game stopped early: " + game.StandardError.ReadToEnd());
            log.Take(line);
        }
        Thread.Sleep(thenWaitMs);
        // Process.Kill sends SIGKILL on Unix: no handler, no flush, no goodbye.
        game.Kill();
        game.WaitForExit();

        // Lines still in the pipe were printed before the kill; a line the kill cut short does not count.
        string rest = game.StandardOutput.ReadToEnd();
        int lastNewline = rest.LastIndexOf('\n');
        if (lastNewline >= 0)
            foreach (var line in rest[..lastNewline].Split('\n')) log.Take(line);
        return log;
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
