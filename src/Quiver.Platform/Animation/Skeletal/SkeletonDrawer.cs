using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Adds a posed skeleton to a draw list: every slot in draw order, its attachment's shapes carried by the
/// bone's matrix and then by <c>transform</c> (skeleton to world), tinted by the slot colour and the tint.
/// Shared by the world figure and the interface figure; allocates nothing.
/// </summary>
public static class SkeletonDrawer
{
    public static void Draw(DrawList list, Skeleton skeleton, Matrix3x2 transform, Color tint)
    {
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not { } attachment)
            {
                continue;
            }

            var color = slot.Color.Multiply(tint);
            if (color.A == 0)
            {
                continue;
            }

            SpritePainter.Draw(list, attachment.Shapes, slot.Bone.WorldMatrix * transform, color);
        }
    }
}
