namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>
/// Two-operator FM: a carrier whose phase is pushed by a modulator at <paramref name="ratio"/> times its pitch.
/// The modulation fades faster than the tone, so the strike is bright and the ring turns pure, as a bell does.
/// </summary>
internal static class FmBell
{
    public static float[] Strike(double seconds, double hz, double ratio, double index, double decay)
    {
        var samples = new float[Signal.Length(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)Signal.Rate;
            var modulator = index * Math.Exp(-t / (decay * 0.4)) * Math.Sin(2 * Math.PI * hz * ratio * t);
            var level = Math.Min(1, t / 0.002) * Math.Exp(-t / decay);
            samples[i] = (float)(level * Math.Sin(2 * Math.PI * hz * t + modulator));
        }
        return samples;
    }
}
