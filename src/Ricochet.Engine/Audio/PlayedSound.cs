namespace Ricochet.Engine.Audio;

/// <summary>One start of a voice as the silent backend saw it: which clip, when (backend seconds), and how.</summary>
public readonly record struct PlayedSound(int Voice, string Clip, double Time, VoiceKind Kind, bool Loop, float Volume)
{
    public bool IsOneShot => Kind == VoiceKind.OneShot;
}

/// <summary>A voice still held by the silent backend: sounding, paused, or waiting for its clip to be made.</summary>
public readonly record struct VoiceState(int Voice, string Clip, VoiceKind Kind, bool Loop, float Volume, bool Paused, double Remaining, bool Waiting);
