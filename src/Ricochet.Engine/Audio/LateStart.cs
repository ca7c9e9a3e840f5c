namespace Ricochet.Engine.Audio;

/// <summary>
/// How long a voice whose clip is not made yet may wait to start. An effect heard late no longer belongs to
/// what caused it, so it is skipped after a moment; a source's own clip (music) starts whenever it is ready.
/// </summary>
public static class LateStart
{
    public const float MaxOneShotWait = 0.25f;

    /// <summary>True when a voice that has waited <paramref name="waited"/> seconds should be given up.</summary>
    public static bool GivesUp(VoiceKind kind, bool loop, double waited) => kind == VoiceKind.OneShot && !loop && waited > MaxOneShotWait;
}
