namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>One ringing mode of a struck object: its frequency as a ratio of the base, its level and its decay time constant.</summary>
internal readonly record struct Partial(double Ratio, double Gain, double Decay);
