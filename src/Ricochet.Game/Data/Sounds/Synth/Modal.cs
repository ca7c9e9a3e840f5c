namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>A struck object as a sum of decaying sine modes: metal rings with inharmonic ratios, wood with fast decays.</summary>
internal static class Modal
{
    public static float[] Strike(double seconds, double baseHz, params Partial[] partials)
    {
        var samples = new float[Signal.Length(seconds)];
        foreach (var partial in partials)
        {
            var hz = baseHz * partial.Ratio;
            if (hz >= Signal.Rate * 0.45) continue;
            var omega = 2 * Math.PI * hz / Signal.Rate;
            var fall = Math.Exp(-1 / (partial.Decay * Signal.Rate));
            var level = partial.Gain;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += (float)(level * Math.Sin(omega * i));
                level *= fall;
            }
        }
        return Envelope.Apply(samples, t => Math.Min(1, t / 0.0015));
    }
}
