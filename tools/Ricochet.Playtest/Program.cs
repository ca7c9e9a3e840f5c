using Ricochet.Playtest.Faults;

// Run on its own, the library is the crash play's process: `Ricochet.Playtest crash-play FOLDER [SEED]`.
var crashPlay = new CrashPlayCommand();
if (args.Length > 0 && args[0] == crashPlay.Name) return crashPlay.Run(args[1..]);
Console.Error.WriteLine($"usage: Ricochet.Playtest {crashPlay.Name} FOLDER [SEED]");
return 2;
