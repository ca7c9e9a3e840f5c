namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>One resonance of the vocal tract: its centre (which may glide, from one vowel to the next), sharpness and level.</summary>
internal readonly record struct Formant(Func<double, double> Hz, double Q, double Gain);
