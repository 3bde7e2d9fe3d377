namespace Vestrel.Folivar.Story;

/// <summary>
/// Keeps the meters that pop up under the HUD clear of what the stage has to say: below whatever hint card they would be drawn over, and
/// below the words of any bubble in their way, so that both can be read. With nothing in the way they rest where they were placed.
/// </summary>
/// <param name="hints">The object under which the hint cards come and go.</param>
/// <param name="bubbles">The object under which the bubbles of lines and narration show.</param>
internal sealed class MeterClearance(SceneObject hints, SceneObject bubbles, float gap) : Component
{
    private float _restingTop;
    private List<Label> _words = [];

    protected override void OnWake() => _restingTop = SceneObject.AnchoredPosition.Y;

    // The bubbles are built once, with the stage, and only switched on and off.
    protected override void OnStart() =>
        _words = [.. bubbles.GetAllInChildren<TypewriterEffect>(includeInactive: true).Select(typed => typed.SceneObject.Get<Label>()!)];

    protected override void OnLateUpdate()
    {
        var parent = SceneObject.Parent!;
        var shown = InParent(parent, Canvas.ScreenRect(SceneObject));
        var obstacles = Obstacles(parent).ToList();
        var top = _restingTop;

        // Going below one obstacle may lead onto another; each pass goes lower, and there are only so many to pass.
        for (var pass = 0; pass <= obstacles.Count; pass++)
        {
            var column = shown with { Y = parent.Rect.Top + top - shown.Height - gap, Height = shown.Height + (2 * gap) };
            var inTheWay = obstacles.Where(column.Overlaps).ToList();
            if (inTheWay.Count == 0)
            {
                break;
            }

            top = inTheWay.Min(place => place.Bottom) - gap - parent.Rect.Top;
        }

        if (top != SceneObject.AnchoredPosition.Y)
        {
            SceneObject.AnchoredPosition = SceneObject.AnchoredPosition with { Y = top };
        }
    }

    private IEnumerable<Rect> Obstacles(SceneObject parent)
    {
        foreach (var hint in hints.Children)
        {
            if (hint.IsActiveInHierarchy)
            {
                yield return InParent(parent, Canvas.ScreenRect(hint));
            }
        }

        foreach (var words in _words)
        {
            if (words.SceneObject.IsActiveInHierarchy && words.Text.Length > 0 && words.TextBounds is { Width: > 0, Height: > 0 } bounds)
            {
                yield return InParent(parent, Rect.Between(
                    Canvas.LocalToScreen(words.SceneObject, bounds.Min), Canvas.LocalToScreen(words.SceneObject, bounds.Max)));
            }
        }
    }

    private static Rect InParent(SceneObject parent, Rect screen)
    {
        return Rect.Between(Canvas.ScreenToLocal(parent, screen.Min), Canvas.ScreenToLocal(parent, screen.Max));
    }
}
