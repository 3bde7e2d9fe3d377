namespace Vestrel.Folivar.Closet;

public enum ClosetZoomTarget
{
    FullBody,
    UpperBody,
    Head,
    Hand,
}

/// <param name="ZoomOffset">From where the figure stands unzoomed.</param>
public readonly record struct ClosetZoomValues(float ZoomScale, Vector2 ZoomOffset);

/// <summary>Which part of the figure each subcategory shows, and how each part is framed.</summary>
public sealed class ClosetZoomSettings(
    IReadOnlyDictionary<string, ClosetZoomTarget> subcategoryZoomTargets,
    IReadOnlyDictionary<ClosetZoomTarget, ClosetZoomValues> zoomTargetValues,
    ClosetZoomTarget defaultTarget)
{
    /// <summary>None when the subcategory's target has no values.</summary>
    public (ClosetZoomTarget Target, ClosetZoomValues Values)? GetZoomData(string subcategoryName)
    {
        var target = subcategoryZoomTargets.GetValueOrDefault(subcategoryName, defaultTarget);
        return zoomTargetValues.TryGetValue(target, out var values) ? (target, values) : null;
    }
}
