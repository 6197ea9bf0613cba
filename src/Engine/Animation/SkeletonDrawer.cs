/*
 * Turns each visible sprite attachment into one tinted quad, reading bone matrices as they stand,
 * so the skeleton must be posed first.
 */
namespace NumberIsles.Engine;

/// <summary>Draws a posed skeleton's sprite attachments, back to front, through the renderer's quads.</summary>
internal static class SkeletonDrawer
{
    public static void Draw(IRenderer renderer, Skeleton skeleton, in Matrix3x2 toSpace, Color tint, Material? material)
    {
        var order = skeleton.drawOrder;
        var baseTint = tint * skeleton.color;
        for (int i = 0; i < order.Length; i++)
        {
            var slot = order[i];
            if (slot.attachment is not SpriteAttachment a) continue;
            var c = baseTint * slot.color * a.color;
            if (c.a <= 0f) continue;
            // Row vectors transform left to right: unit square to bone, bone to skeleton, then
            // skeleton to the caller's space.
            var m = a.unitToBone * slot.bone.world * toSpace;
            renderer.DrawQuad(a.sprite, m, UvRect.Full, c, material);
        }
    }
}
