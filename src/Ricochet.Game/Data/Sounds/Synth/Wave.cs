namespace Ricochet.Game.Data.Sounds.Synth;

internal enum Wave
{
    Sine,
    Triangle,
    /// <summary>Band-limited with polyBLEP so high notes do not alias into a buzz.</summary>
    Square,
    /// <summary>Band-limited with polyBLEP.</summary>
    Saw,
}
