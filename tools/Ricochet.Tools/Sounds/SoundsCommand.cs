/*
 * Renders the sound bank three times to compare costs, then exports the clips of the first pass
 * with their peak and RMS levels. The first pass times each clip cold, the second repeats the work
 * one by one on a fresh bank, and the third uses RenderAll on another. The order matters: the cold
 * figures mean something only while no clip has been rendered in this process.
 */
using System.Diagnostics;
using System.Globalization;
using Ricochet.Game.Data.Sounds;

namespace Ricochet.Tools.Sounds;

/// <summary>`sounds --out DIR`: renders the whole sound bank, writes each clip as a WAV file and prints its levels.</summary>
public sealed class SoundsCommand : IToolCommand
{
    public string Name => "sounds";

    public string Summary => "render every sound to WAV files: sounds --out DIR";

    public int Run(string[] args)
    {
        if (args.Length != 2 || args[0] != "--out")
        {
            Console.Error.WriteLine("usage: sounds --out DIR");
            return 2;
        }
        var folder = args[1];
        // Done before any rendering, so an unusable folder ends the run early with 1.
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot create the output folder \"{folder}\": {e.Message}");
            return 1;
        }

        var bank = new SoundBank();
        var renderMs = new Dictionary<string, double>();
        foreach (var name in SoundBank.Names)
        {
            var watch = Stopwatch.StartNew();
            // Reading Pcm is what makes the clip render inside the timed span; the samples
            // themselves are not needed yet.
            _ = bank.Get(name).Pcm;
            renderMs[name] = watch.Elapsed.TotalMilliseconds;
        }
        var warm = Stopwatch.StartNew();
        // A new bank, so that clips held by the first are not simply handed back; the code is
        // already compiled by now.
        var again = new SoundBank();
        foreach (var name in SoundBank.Names) _ = again.Get(name).Pcm;
        warm.Stop();
        var parallel = Stopwatch.StartNew();
        new SoundBank().RenderAll();
        parallel.Stop();

        Console.WriteLine($"{"clip",-24} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",9} {"render ms",10}");
        foreach (var name in SoundBank.Names)
        {
            var clip = bank.Get(name);
            var samples = clip.ReadSamples();
            WavFile.Write(Path.Combine(folder, name + ".wav"), clip);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-24} {clip.Length,8:0.000} {SoundLevels.ToDbfs(SoundLevels.Peak(samples)),10:0.0} {SoundLevels.ToDbfs(SoundLevels.Rms(samples)),9:0.0} {renderMs[name],10:0.0}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{SoundBank.Names.Count} clips rendered one by one in {renderMs.Values.Sum():0} ms cold (JIT included), {warm.Elapsed.TotalMilliseconds:0} ms warm; with RenderAll {parallel.Elapsed.TotalMilliseconds:0} ms warm ({Environment.ProcessorCount} cores); the bank holds {bank.MadeBytes / 1048576.0:0.0} MB of 16-bit samples"));
        return 0;
    }
}
