namespace Vestrel.Engine;

/// <summary>Finds the control that an arrow key leads to.</summary>
internal static class Navigation
{
    public static bool IsUncovered(SceneObject target) =>
        Renderer.TryGetVisibleRect(target, out var visible) && EventSystem.Reaches(target, visible.Center);

    /// <summary>The best of the controls that the player could tap, or scroll to in the same list: near, and straight ahead.</summary>
    public static SceneObject? Neighbour(SceneObject from, Vector2 direction)
    {
        if (from.Get<Control>() is { } source && source.NavigationTargets.TryGetValue(direction, out var given))
        {
            return given is { IsInteractable: true } ? given.SceneObject : null;
        }

        var origin = CentreOf(from);
        var list = IsUncovered(from) ? from.GetInParents<ScrollView>() : null;
        return Control.All
            .Where(control => control.Navigable && control.IsInteractable && control.SceneObject != from)
            .Select(control => (Target: control.SceneObject, Offset: CentreOf(control.SceneObject) - origin))
            .Where(candidate => Vector2.Dot(candidate.Offset, direction) >= 1)
            .OrderByDescending(candidate => Vector2.Dot(candidate.Offset, direction) / candidate.Offset.LengthSquared())
            .Select(candidate => candidate.Target)
            .FirstOrDefault(target => IsUncovered(target) || (list is not null && target.GetInParents<ScrollView>() == list));
    }

    private static Vector2 CentreOf(SceneObject target) => Canvas.LocalToScreen(target, target.Rect.Center);
}
