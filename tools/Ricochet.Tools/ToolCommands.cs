/*
 * Discovers commands by reflection, so a new one needs no registration, only a concrete class with
 * a public parameterless constructor. Each run creates them all, then matches the first argument
 * exactly, case included.
 */
using System.Reflection;

namespace Ricochet.Tools;

/// <summary>Finds every <see cref="IToolCommand"/> of the tools and of the playtests and dispatches the first argument to it.</summary>
public static class ToolCommands
{
    public static int Run(string[] args)
    {
        var commands = new[] { Assembly.GetExecutingAssembly(), typeof(IToolCommand).Assembly }.SelectMany(a => a.GetTypes())
            .Where(t => typeof(IToolCommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IToolCommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        var command = args.Length > 0 ? commands.FirstOrDefault(c => c.Name == args[0]) : null;
        if (command == null)
        {
            Console.Error.WriteLine("usage: Ricochet.Tools <command> [options]");
            // A command with an empty summary is left out of this list but can still be run.
            foreach (var c in commands.Where(c => c.Summary.Length > 0)) Console.Error.WriteLine($"  {c.Name,-10} {c.Summary}");
            // Asking for help, or giving no arguments, counts as success; an unknown name gives 2.
            return args.Length == 0 || args[0] is "--help" or "-h" ? 0 : 2;
        }
        return command.Run(args[1..]);
    }
}
