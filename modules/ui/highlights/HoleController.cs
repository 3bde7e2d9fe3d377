namespace Vestrel.UI;

/// <summary>Lays padded holes over targets, wherever on screen those are.</summary>
public sealed class HoleController(Func<SceneObject> holePrototype, SceneObject holesParent) : VyrnBehaviour
{
    private readonly List<SceneObject> _holes = [];

    public Vector2 HolePadding { get; init; } = new(20, 10);

    public Vector2 HoleOffset { get; init; }

    public IReadOnlyList<SceneObject> Holes => _holes;

    public void AddHoles(IEnumerable<SceneObject> targets) => targets.ToList().ForEach(AddHole);

    public void AddHole(SceneObject target)
    {
        var hole = Template.Spawn(holePrototype(), holesParent);
        var centre = Canvas.ScreenToLocal(holesParent, Canvas.LocalToScreen(target, target.Rect.Center));
        hole.SizeDelta = target.Rect.Size + HolePadding;
        hole.LocalPosition = (centre + HoleOffset - hole.Rect.Center).WithZ();
        hole.SetActive(true);
        _holes.Add(hole);
    }

    public void RemoveHoles()
    {
        _holes.ForEach(hole => hole.Destroy());
        _holes.Clear();
    }
}
