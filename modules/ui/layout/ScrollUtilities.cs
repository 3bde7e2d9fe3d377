namespace Vestrel.UI;

/// <summary>A scroll view along one of its axes. Positions are normalised: 0 at the left or bottom end, 1 at the right or top.</summary>
public static class ScrollUtilities
{
    public static float Along(this Vector2 vector, ScrollDirection direction) =>
        direction == ScrollDirection.Horizontal ? vector.X : vector.Y;

    /// <summary>The vertical position that brings a child's centre to the viewport's, or as near as the ends allow.</summary>
    public static float CalculateChildVerticalScrollPosition(this ScrollView scrollView, SceneObject child) =>
        scrollView.PositionThatCentres(child, ScrollDirection.Vertical);

    public static float PositionThatCentres(this ScrollView scrollView, SceneObject child, ScrollDirection direction)
    {
        // Summed from local poses, which stay exact while a popup around the view is scaled down to nothing.
        var centre = child.SelfAndAncestors().TakeWhile(step => step != scrollView.Content)
            .Aggregate(child.Rect.Center, (point, step) => Vector2.Transform(point, step.LocalToParent));
        var range = scrollView.Range(direction);
        return range > 0
            ? Maths.Clamp01((centre - scrollView.Content.Rect.Center).Along(direction) / range + 0.5f)
            : scrollView.GetPosition(direction);
    }

    /// <summary>How much longer the content is than the viewport.</summary>
    public static float Range(this ScrollView scrollView, ScrollDirection direction) =>
        (scrollView.Content.Rect.Size - scrollView.Viewport.Rect.Size).Along(direction);

    public static float GetPosition(this ScrollView scrollView, ScrollDirection direction) =>
        scrollView.NormalizedPosition.Along(direction);

    public static Tween TweenScroll(this ScrollView scrollView, ScrollDirection direction, float position, float seconds)
    {
        Action<float> set = direction == ScrollDirection.Horizontal
            ? value => scrollView.HorizontalPosition = value
            : value => scrollView.VerticalPosition = value;
        return Tweens.To(() => scrollView.GetPosition(direction), set, position, seconds).For(scrollView);
    }
}
