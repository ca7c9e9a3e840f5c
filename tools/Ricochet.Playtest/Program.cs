using Ricochet.Playtest;
using Ricochet.Playtest.Faults;
using Ricochet.Playtest.Soak;

// Run on its own, the library is the crash play's process (`Ricochet.Playtest crash-play FOLDER [SEED]`) and, published
// ahead of time, the soak of the compiled game (`Ricochet.Playtest soak ...`).
IToolCommand[] commands = [new CrashPlayCommand(), new SoakCommand()];
if (args.Length > 0 && commands.FirstOrDefault(c => c.Name == args[0]) is { } command) return command.Run(args[1..]);
Console.Error.WriteLine($"usage: Ricochet.Playtest {string.Join(" | ", commands.Select(c => c.Name))} ...");
return 2;
