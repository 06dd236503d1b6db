/*
 * Moves a slot's colour toward its keyed colour by an entry's weight, measured from the base that
 * CaptureBase must store before Blend runs.
 */
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Slot colour, keyed as the colour itself (channels 0–255), so alpha can hide and show a slot.</summary>
internal sealed class ColorTimeline(int slotIndex, KeyFrames keys) : PoseTimeline(keys)
{
    public override void CaptureBase(Skeleton skeleton)
    {
        var slot = skeleton.SlotAt(slotIndex);
        slot.BaseColor = slot.Color;
    }

    public override void Blend(Skeleton skeleton, float time, float weight)
    {
        var slot = skeleton.SlotAt(slotIndex);
        var key = Keys.Locate(time, out var progress);
        var now = slot.Color;
        var b = slot.BaseColor;
        slot.Color = new Color(
            Channel(now.R, b.R, Keys.Value(key, progress, 0), weight),
            Channel(now.G, b.G, Keys.Value(key, progress, 1), weight),
            Channel(now.B, b.B, Keys.Value(key, progress, 2), weight),
            Channel(now.A, b.A, Keys.Value(key, progress, 3), weight));
    }

    /// <summary>
    /// Adds the weighted distance from base to target onto the current channel: now 100, base 100,
    /// target 200 and weight 0.5 give 150. Clamping before the cast keeps an overshooting sum from
    /// wrapping.
    /// </summary>
    private static byte Channel(byte now, byte baseValue, float target, float weight) =>
        (byte)Math.Clamp(MathF.Round(now + (weight * (target - baseValue))), 0f, 255f);
}
