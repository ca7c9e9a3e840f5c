namespace Ricochet.Engine.Audio;

internal static class VolumeRange
{
    /// <summary>Volumes live in [0, 1]; a NaN becomes silence rather than reaching the device.</summary>
    public static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
