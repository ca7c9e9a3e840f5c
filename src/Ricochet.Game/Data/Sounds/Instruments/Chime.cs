/*
 * Layers two FM bell strikes, the quieter one a slightly sharp octave up and fading twice as fast,
 * over five decay times.
 */
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Instruments;

/// <summary>A small bright bell for jingles and rewards.</summary>
internal static class Chime
{
    public static float[] Note(double midi, double decay) =>
        Signal.Layer(
            (FmBell.Strike(decay * 5, Pitch.Midi(midi), 3.5, 1.6, decay), 1),
            (FmBell.Strike(decay * 5, Pitch.Midi(midi + 12) * 1.003, 1.0, 0.3, decay * 0.5), 0.2));
}
