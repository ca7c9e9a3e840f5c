using System.Globalization;
using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Playtest.Monkey;

namespace Ricochet.Playtest.Faults;

/// <summary>
/// `crash-play DIR SEED` (not listed): the real game, headless, on the settings file in DIR, played by random
/// input without end, printing every write and its acknowledgement. A test kills it at a random moment and then
/// checks the file.
/// </summary>
public sealed class CrashPlayCommand : IToolCommand
{
    public string Name => "crash-play";

    public string Summary => "";

    public int Run(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
        {
            Console.Error.WriteLine("usage: crash-play DIR SEED");
            return 2;
        }
        var file = FileSettingsStore.Open(args[0]);
        if (!file.IsPersistent)
        {
            foreach (var problem in file.Problems) Console.Error.WriteLine(problem);
            return 1;
        }
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = false };
        var session = GameSession.Start(new AcknowledgingStore(file, output), seed, new DateTime(2026, 1, 5, 9, 0, 0),
            prepare: _ => LevelProblems.Log = _ => { });
        // A progress reset sets the file aside on purpose, taking acknowledged writes with it.
        new MonkeyRun(session, seed, spare: new HashSet<string> { "btResetYes" }).Play(frames: null);
        return 1;
    }
}
