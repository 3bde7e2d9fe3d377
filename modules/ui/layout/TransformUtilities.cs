namespace Vestrel.UI;

public static class TransformUtilities
{
    public static void SetImageWidth(this Graphic image, float newWidth) =>
        image.SceneObject.SizeDelta = image.SceneObject.SizeDelta.SetX(newWidth);
}
