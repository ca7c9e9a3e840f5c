using Ricochet.Engine.Storage;

// Writes to the settings store in a loop and prints each step's number once its writes have returned, so the
// crash test can kill this process at any moment and then check that every printed step reached the disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Ricochet.StoreWriter <data folder>");
    return 2;
}
var store = FileSettingsStore.Open(args[0]);
if (!store.IsPersistent)
{
    foreach (var problem in store.Problems) Console.Error.WriteLine(problem);
    return 1;
}
for (int step = 0; ; step++)
{
    store.SetInt("slot" + step % StoreWriterLayout.Slots, step);
    store.SetString("lastStep", step.ToString(System.Globalization.CultureInfo.InvariantCulture));
    Console.WriteLine(step);
}

/// <summary>How the writer spreads its steps over keys; the crash test reads them back the same way.</summary>
public static class StoreWriterLayout
{
    public const int Slots = 32;
}
