namespace Vestrel.Folivar.Story;

/// <summary>
/// Keeps the meters that pop up under the HUD below whatever hint card is on screen, so that neither is drawn over the other and both
/// can be read. Without a hint they rest where they were placed.
/// </summary>
/// <param name="hints">The object under which the hint cards come and go.</param>
internal sealed class HintClearance(SceneObject hints, float gap) : Component
{
    private float _restingTop;

    protected override void OnWake() => _restingTop = SceneObject.AnchoredPosition.Y;

    protected override void OnLateUpdate()
    {
        var parent = SceneObject.Parent!;
        var top = _restingTop;
        foreach (var hint in hints.Children)
        {
            if (hint.IsActiveInHierarchy)
            {
                var bottom = Canvas.ScreenToLocal(parent, Canvas.ScreenRect(hint).Min).Y;
                top = Math.Min(top, bottom - gap - parent.Rect.Top);
            }
        }

        if (top != SceneObject.AnchoredPosition.Y)
        {
            SceneObject.AnchoredPosition = SceneObject.AnchoredPosition with { Y = top };
        }
    }
}
