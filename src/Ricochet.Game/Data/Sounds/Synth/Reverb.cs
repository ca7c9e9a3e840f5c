namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>A small room (four damped feedback combs into two all-passes, after Schroeder), to soften the tunes.</summary>
internal static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <param name="feedback">Comb feedback, below 1: higher rings longer (0.8 is about one second).</param>
    /// <param name="damping">0 to 1: how quickly the highs die in the tail.</param>
    public static float[] Room(float[] dry, double feedback, double damping, double wet)
    {
        var tail = new float[dry.Length];
        foreach (var delay in CombDelays) Comb(dry, tail, delay, feedback, damping);
        foreach (var delay in AllPassDelays) AllPass(tail, delay);
        var mix = new float[dry.Length];
        for (var i = 0; i < mix.Length; i++) mix[i] = (float)(dry[i] + wet * tail[i] / CombDelays.Length);
        return mix;
    }

    private static void Comb(float[] input, float[] output, int delay, double feedback, double damping)
    {
        var line = new float[delay];
        double store = 0;
        for (int i = 0, slot = 0; i < input.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            var delayed = line[slot];
            store = delayed * (1 - damping) + store * damping;
            line[slot] = (float)(input[i] + store * feedback);
            output[i] += delayed;
        }
    }

    private static void AllPass(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, slot = 0; i < samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            var delayed = line[slot];
            line[slot] = (float)(samples[i] + delayed * 0.5);
            samples[i] = delayed - samples[i];
        }
    }
}
