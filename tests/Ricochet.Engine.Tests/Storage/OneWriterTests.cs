/*
 * Exercises the folder lock with child processes, since the rule to prove is one between
 * processes. StoreWriterProcess starts the writer, reads the step numbers it prints and kills it.
 * A test waits for some steps, so that the writer is known to hold the folder, then starts a rival
 * or kills the writer, and finally opens a store in the test process to see what is on disk.
 */
using System.Diagnostics;
using System.Globalization;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>
/// Two real processes on one data folder: the second may read but never write, so the first one's progress is
/// never erased; once the first is gone, killed or not, the next one writes as usual.
/// </summary>
public class OneWriterTests
{
    [Fact]
    public void A_second_process_on_the_folder_writes_nothing_and_the_first_keeps_its_progress()
    {
        using var folder = new TempFolder();
        using var first = StoreWriterProcess.Start(folder.Path);
        // Without this wait the two writers would race for the folder and either could be the one
        // refused.
        int before = first.WaitForSteps(20);

        using var second = StoreWriterProcess.Start(folder.Path);
        Assert.True(second.Process.WaitForExit(30_000), "the second writer should have stopped at once");
        Assert.Equal(1, second.Process.ExitCode);
        Assert.Contains("Another copy of the game is already using the data folder", second.Process.StandardError.ReadToEnd());

        int after = first.WaitForSteps(20);
        Assert.True(after > before);
        first.Kill();
        var store = FileSettingsStore.Open(folder.Path);
        // The writer may save further steps between the last line read and the kill, so the stored
        // step can be higher than the last one seen, but not lower.
        Assert.True(int.Parse(store.GetString("lastStep", "-1"), CultureInfo.InvariantCulture) >= after);
    }

    [Fact]
    public void A_lock_left_by_a_killed_process_does_not_block_the_next_one()
    {
        using var folder = new TempFolder();
        using (var killed = StoreWriterProcess.Start(folder.Path))
        {
            killed.WaitForSteps(5);
            killed.Kill();
        }
        // The lock file outlives its process, so its mere presence must not count as the folder
        // being in use.
        Assert.True(File.Exists(Path.Combine(folder.Path, FolderLock.FileName)));

        using var next = StoreWriterProcess.Start(folder.Path);
        Assert.True(next.WaitForSteps(5) >= 0);
    }

    [Fact]
    public void A_store_opened_while_another_process_writes_reads_its_values_and_leaves_its_files_alone()
    {
        using var folder = new TempFolder();
        using var first = StoreWriterProcess.Start(folder.Path);
        first.WaitForSteps(10);
        // A damaged backup tempts the second store to tidy up; the check for "*.damaged-*" files
        // below shows that it leaves the folder alone while another process owns it.
        File.WriteAllText(folder.File(FileSettingsStore.BackupFileName), "{ damaged");

        var second = FileSettingsStore.Open(folder.Path);
        // This value stays in the second store's memory; neither the write nor the flush may bring
        // it to disk.
        second.SetInt("slot0", -1);
        second.Flush();

        Assert.False(second.IsPersistent);
        Assert.Contains(second.Problems, p => p.Contains("Another copy"));
        Assert.NotEqual("", second.GetString("lastStep", ""));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        first.Kill();
        Assert.NotEqual(-1, FileSettingsStore.Open(folder.Path).GetInt("slot0", 0));
    }
}

/// <summary>The store-writer helper as a child process: it prints each step once that step's writes have returned.</summary>
internal sealed class StoreWriterProcess : IDisposable
{
    private StoreWriterProcess(Process process) => Process = process;

    public Process Process { get; }

    public static StoreWriterProcess Start(string folder)
    {
        // The streams can be redirected only when the shell is not used to start the process.
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The helper is a dll beside the test assembly, so the dotnet host runs it: the dll's path
        // comes first, then the folder as its argument.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ricochet.StoreWriter.dll"));
        start.ArgumentList.Add(folder);
        return new StoreWriterProcess(Process.Start(start)!);
    }

    /// <summary>Reads <paramref name="count"/> more acknowledged steps and returns the last one.</summary>
    public int WaitForSteps(int count)
    {
        // Stays -1 when count is zero, as no line is read.
        int last = -1;
        for (int seen = 0; seen < count; seen++)
        {
            // Blocks until the writer prints a line. Null means its output has ended, and the
            // error stream then tells why.
            string? line = Process.StandardOutput.ReadLine();
            if (line == null) Assert.Fail("the writer stopped early: " + Process.StandardError.ReadToEnd());
            last = int.Parse(line, CultureInfo.InvariantCulture);
        }
        return last;
    }

    /// <summary>SIGKILL on Unix: no chance to clean up, as in a crash.</summary>
    public void Kill()
    {
        // A writer that has already ended, such as one refused the folder or killed earlier, needs
        // nothing more, so Dispose may follow Kill.
        if (Process.HasExited) return;
        Process.Kill();
        // Waiting for the exit matters: the caller opens the folder next, and the lock must be
        // gone by then.
        Process.WaitForExit();
    }

    /// <summary>
    /// Also ends the writer when an assertion fails. Variables declared with using are disposed in
    /// reverse order, so the process stops before its temporary folder is disposed.
    /// </summary>
    public void Dispose()
    {
        Kill();
        Process.Dispose();
    }

    private static string DotnetHost()
    {
        // Reuses the running dotnet host when the tests run under it. Otherwise, as with a test
        // runner that has its own executable, it takes DOTNET_HOST_PATH, then whatever "dotnet"
        // the search path gives.
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
