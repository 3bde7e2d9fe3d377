/*
 * Mirrors a graphic through its object's local scale; each call sets both axes, so an earlier flip
 * or scaling is lost.
 */
namespace Vestrel.Folivar.UIComponents;

public static class ImageExtensions
{
    public static void FlipHorizontally(this Graphic image, bool restoreFlip = false) =>
        image.SceneObject.LocalScale = new Vector2(restoreFlip ? 1 : -1, 1);

    public static void FlipVertically(this Graphic image, bool restoreFlip = false) =>
        image.SceneObject.LocalScale = new Vector2(1, restoreFlip ? 1 : -1);
}
