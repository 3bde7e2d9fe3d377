namespace Vestrel.UI;

/// <summary>An image that takes every touch except those inside its holes.</summary>
public sealed class SelectiveTouchPassingOverlay : Image
{
    private readonly List<SceneObject> _holes = [];

    public IReadOnlyList<SceneObject> Holes => _holes;

    public void AddHoles(IEnumerable<SceneObject> holes) => _holes.AddRange(holes);

    public void AddHole(SceneObject hole) => _holes.Add(hole);

    /// <summary>Only forgets them.</summary>
    public void RemoveHoles() => _holes.Clear();

    public override bool AcceptsHit(Vector2 localPoint)
    {
        var screenPoint = Canvas.LocalToScreen(SceneObject, localPoint);
        return !_holes.Exists(hole => hole.IsAlive() && hole.Rect.Contains(Canvas.ScreenToLocal(hole, screenPoint)))
            && base.AcceptsHit(localPoint);
    }
}
