namespace Vestrel.Core;

/// <summary>
/// Copying and re-anchoring scene objects. Rectangles are matched through the world, which every camera shows undistorted.
/// </summary>
public static class SceneObjectUtility
{
    /// <summary>Destroys every child.</summary>
    public static void Clear(this SceneObject parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.Destroy();
        }
    }

    /// <summary>Copies the look of the component's object under a parent; answers the copy's T, if T is part of that look.</summary>
    public static T? CreateCopy<T>(this T original, SceneObject parent, bool worldPositionStays = false) where T : Component =>
        CopyUnder(original.SceneObject, parent, worldPositionStays).Get<T>();

    /// <summary>As <see cref="CreateCopy"/>, with the copy covering the same area as the original.</summary>
    public static T? CreateRectTransformCopy<T>(this T original, SceneObject parent) where T : Component
    {
        var copy = CopyUnder(original.SceneObject, parent, worldPositionStays: false);
        CopyRectTransformProperties(original.SceneObject, copy);
        return copy.Get<T>();
    }

    /// <summary>The nearest T above the object, never its own.</summary>
    public static T? GetComponentInParentRecursive<T>(this SceneObject sceneObject) where T : class =>
        sceneObject.Parent?.GetInParents<T>();

    /// <summary>
    /// From the world's view of the bottom left corner to that of the top right, so a mirrored object has a negative size.
    /// </summary>
    public static Rect GetWorldRect(this SceneObject rect)
    {
        var bottomLeft = rect.ToWorld(rect.Rect.Min);
        return new Rect(bottomLeft, rect.ToWorld(rect.Rect.Max) - bottomLeft);
    }

    /// <summary>Makes the destination cover the same area as the source, with the source's anchors and pivot.</summary>
    public static void CopyRectTransformProperties(SceneObject source, SceneObject destination) =>
        Cover(destination, AreaIn(destination.Parent, source), source.AnchorMin, source.AnchorMax, source.Pivot);

    public static void CopyPropertiesFrom(this SceneObject destination, SceneObject source) =>
        CopyRectTransformProperties(source, destination);

    /// <summary>Changes anchors, and the pivot if one is given, without moving the rectangle.</summary>
    public static void SmartChangeAnchors(this SceneObject rect, Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2? newPivot = null) =>
        Cover(rect, AreaIn(rect.Parent, rect), newAnchorMin, newAnchorMax, newPivot ?? rect.Pivot);

    /// <summary>Moves the anchors onto the rectangle's corners, so that from now on it stretches with its parent.</summary>
    public static void SetAnchorsToBounds(this SceneObject rect)
    {
        if (rect.Parent?.Rect is not { IsEmpty: false, Size: var parentSize })
        {
            return;
        }

        rect.SmartChangeAnchors(Vector2.Zero, Vector2.One);
        (rect.AnchorMin, rect.AnchorMax) = (rect.OffsetMin / parentSize, rect.OffsetMax / parentSize + Vector2.One);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    private static SceneObject CopyUnder(SceneObject original, SceneObject parent, bool worldPositionStays)
    {
        var copy = original.CopyLook();
        if (worldPositionStays)
        {
            (copy.Width, copy.Height) = (original.Width, original.Height);
            (copy.Position, copy.Rotation, copy.LocalScale) = (original.Position, original.Rotation, original.WorldScale);
        }

        copy.SetParent(parent, worldPositionStays);
        return copy;
    }

    private static Rect AreaIn(SceneObject? space, SceneObject rect)
    {
        var corners = Array.ConvertAll(rect.GetWorldCorners(), corner => space?.ToLocal(corner) ?? corner);
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static void Cover(SceneObject rect, Rect area, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, pivot);
        rect.LocalPosition = area.PointAt(pivot).WithZ(rect.LocalPosition.Z);
        (rect.Width, rect.Height) = (area.Width, area.Height);
    }
}
