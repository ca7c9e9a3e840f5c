/*
 * Turns the command line into one headless run of a level and reports how it ended. TryParse fills
 * an Options record or gives an error; Run then picks the settings store, starts the LevelRun,
 * throws at the angles in order and serializes the result. Standard output carries the JSON line
 * and standard error the usage messages, so a script can read the first directly. The exit code is
 * 2 for a bad command line, 1 when the result names a problem and 0 otherwise.
 */
using System.Globalization;
using System.Text.Json;
using Ricochet.Engine.Storage;
using Ricochet.Game;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.Play;

/// <summary>
/// `play --level N [--map FILE] --throw A1,A2,...`: plays a level headless with the tutorials done, throwing at
/// the given angles in degrees (0 right, 90 up), each once the previous projectiles are gone, and prints one
/// JSON line with the outcome. Progress goes to a store in memory unless `--data-dir DIR` names one.
/// </summary>
public sealed class PlayCommand : IToolCommand
{
    private const string Usage = "usage: play --level N [--map FILE] --throw A1,A2,... [--data-dir DIR] [--seed S]";

    public string Name => "play";

    public string Summary => "play a level headless: play --level N --throw A1,A2,...";

    public int Run(string[] args)
    {
        if (!TryParse(args, out var options, out string? error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        ISettingsStore store = options.DataDir == null ? new InMemorySettingsStore() : FileSettingsStore.Open(options.DataDir);
        var run = LevelRun.Start(options.Level, store, options.Seed, beforeLoad: _ =>
        {
            // The map has to be installed here, before the scene loads its level; it stands in for
            // the chosen level number and is handed the source current until then.
            if (options.Map != null) LevelSource.Use(new FileLevelSource(Path.GetFullPath(options.Map), options.Level, LevelSource.Current));
            LevelProblems.Log = _ => { };
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        }, pressPlay: true);
        // With no level data there is nothing to throw at, so the result is taken without playing.
        var result = run.Controller.data == null ? run.Result(0) : run.Play(options.Angles);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            won = result.Won,
            lost = result.Lost,
            stars = result.Stars,
            score = result.Score,
            gold = result.Gold,
            frames = result.Frames,
            problem = result.Problem,
        }));
        // A lost level still exits with 0; callers must read "won" to learn the outcome.
        return result.Problem == null ? 0 : 1;
    }

    private sealed record Options(int Level, string? Map, float[] Angles, string? DataDir, int Seed);

    private static bool TryParse(string[] args, out Options options, out string? error)
    {
        // Level 0 marks "not given", which the check after the loop relies on; the other defaults
        // stand when their flags are absent.
        options = new Options(0, null, [], null, 12345);
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            if (i + 1 >= args.Length)
            {
                error = $"{flag} needs a value";
                return false;
            }
            // The value is taken whatever it looks like, so "--throw -30,45" reads a negative
            // angle and not a flag. A repeated flag overrides the earlier one.
            string value = args[++i];
            switch (flag)
            {
                // A number that fails this guard falls to the plain "--level" case below, which
                // reports the range.
                case "--level" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && LevelNumbers.IsLevel(level):
                    options = options with { Level = level };
                    break;
                case "--level":
                    error = $"--level takes a level from 1 to {LevelNumbers.LEVEL_COUNT}, not '{value}'";
                    return false;
                case "--map":
                    options = options with { Map = value };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed };
                    break;
                case "--throw":
                    // Empty entries are dropped and spaces trimmed: "10, 20,,30" gives three
                    // throws, 10, 20 and 30.
                    var angles = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    var parsed = new float[angles.Length];
                    for (int a = 0; a < angles.Length; a++)
                        if (!float.TryParse(angles[a], NumberStyles.Float, CultureInfo.InvariantCulture, out parsed[a]) || !float.IsFinite(parsed[a]))
                        {
                            error = $"--throw takes angles in degrees separated by commas, not '{angles[a]}'";
                            return false;
                        }
                    options = options with { Angles = parsed };
                    break;
                default:
                    error = $"unknown option '{flag}'";
                    return false;
            }
        }
        // A map alone is enough: it is then played as level 1.
        if (options.Level == 0 && options.Map != null) options = options with { Level = 1 };
        error = options.Level == 0 ? "--level is needed" : null;
        return error == null;
    }
}
