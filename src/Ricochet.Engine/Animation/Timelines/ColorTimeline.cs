/*
 * Writes a slot's colour from keys that the base class picks and eases, calling back to Lerp for
 * the blend.
 */
namespace Ricochet.Engine.Animation;

/// <summary>A slot's colour and alpha (absolute, replacing the setup colour while keyed).</summary>
public sealed class ColorTimeline(int slotIndex, IEnumerable<Keyframe<Color>> keys) : KeyedTimeline<Color>(keys)
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time) => skeleton.Slots[SlotIndex].Color = Sample(time);

    public override void ResetToSetupPose(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        // The same setup colour a new slot starts with, so no trace of the keys remains.
        slot.Color = slot.Data.Color;
    }

    protected override Color Lerp(Color from, Color to, float weight) => Color.Lerp(from, to, weight);
}
