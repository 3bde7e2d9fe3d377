namespace Vestrel.Folivar.Core;

public static class TransformExtensions
{
    /// <summary>The outermost canvas on an active object at or above this one.</summary>
    public static Canvas? GetRootCanvas(this SceneObject element) =>
        element.GetAllInParents<Canvas>().FindLast(canvas => canvas.SceneObject.IsActiveInHierarchy);
}
