using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Effects;

/// <summary>Shouts: the ninja's kiai on every throw and the bandits' groans as they fall.</summary>
internal static class Voices
{
    /// <summary>"Hah!": a breathy onset into an open vowel, the pitch jumping up and falling away.</summary>
    public static float[] Kiai()
    {
        const double seconds = 0.32;
        var voice = Voice.Shout(seconds,
            t => t < 0.05 ? 200 + 800 * t : 240 * Math.Pow(160 / 240.0, (t - 0.05) / (seconds - 0.05)),
            t => t < 0.03 ? 1 : 0.12 + 0.5 * t / seconds, 21,
            new Formant(_ => 760, 5, 1), new Formant(_ => 1180, 6, 0.6), new Formant(_ => 2600, 8, 0.25));
        return Envelope.Apply(voice, Envelope.Adsr(0.02, 0.12, 0.65, 0.2, 0.1));
    }

    private static readonly (double Seconds, double FromHz, double ToHz, double F1From, double F1To, double F2From, double F2To, double Roughness, uint Seed)[] Groans =
    [
        (0.36, 190, 115, 380, 340, 850, 760, 0, 31),
        (0.34, 150, 95, 620, 560, 1150, 1050, 0.35, 32),
        (0.46, 270, 125, 820, 480, 1250, 880, 0.1, 33),
    ];

    /// <summary>"Oof", "ugh" and a falling "aah": three groans of a bandit as he drops.</summary>
    public static float[] Groan(int variant)
    {
        var (seconds, fromHz, toHz, f1From, f1To, f2From, f2To, roughness, seed) = Groans[variant];
        var voice = Voice.Shout(seconds, Sweep.Exponential(fromHz, toHz, seconds), t => t < 0.025 ? 0.8 : 0.15, seed,
            new Formant(Sweep.Exponential(f1From, f1To, seconds), 5, 1),
            new Formant(Sweep.Exponential(f2From, f2To, seconds), 6, 0.5),
            new Formant(_ => 2450, 8, 0.18));
        return Envelope.Apply(voice, t =>
            Envelope.Adsr(0.025, 0.1, 0.7, seconds - 0.12, 0.12)(t) * (1 - roughness * 0.5 * (1 + Math.Sin(2 * Math.PI * 31 * t))));
    }
}
