/*
 * Supplies the tweens from which flights and counters are put together. Objects on different
 * canvases share no local units, so positions and sizes are compared on screen: the move converts
 * the target's origin into the animated object's world, and SizeToCover divides one measured
 * screen scale by the other.
 */
namespace Vestrel.Folivar.Animations;

public enum BezierCurveDirection
{
    Left,
    Right,

    /// <summary>Towards the middle of the screen.</summary>
    Calculated,
}

/// <summary>The tweens of counting numbers and flying icons. A target may lie on any canvas: it is found by its place on screen.</summary>
public static class UISceneObjectsAnimatorExtensions
{
    private const float BowScreenWidths = 0.2f;

    public static Tween AnimateTextValueChange(this Label text, int startValue, int endValue, float duration, Action? onComplete = null) =>
        Tweens.To(() => startValue, value => text.Text = value.ToString(CultureInfo.InvariantCulture), endValue, duration)
            .For(text).OnComplete(onComplete);

    public static Tween AddScaleDownTween(SceneObject animated, float duration) => animated.TweenScale(0, duration).Eased(Ease.InOutQuad);

    public static Tween AddSizeDeltaTween(SceneObject animated, SceneObject target, float duration) =>
        animated.TweenSizeDelta(SizeToCover(animated, target), duration).Eased(Ease.InOutQuad);

    /// <summary>
    /// The flying copy need not have a group of its own, so one is added when missing.
    /// </summary>
    public static Tween AddFadeOutTween(SceneObject animated, float duration) =>
        animated.GetOrAdd<GraphicGroup>().TweenAlpha(0, duration).Eased(Ease.InQuint);

    public static Tween AddMoveBezierTween(SceneObject animated, SceneObject target, float duration, BezierCurveDirection curveDirection)
    {
        var start = animated.Position;
        var end = Canvas.ScreenToWorld(animated, Canvas.LocalToScreen(target, Vector2.Zero));
        var sign = GetBezierDirectionSign(curveDirection, Canvas.WorldToScreen(animated, start));
        // The middle point is pushed sideways by a fifth of the screen width, brought to world
        // units by the object's scale. On a screen 1000 wide, a calculated curve starting at 800
        // gets -200 before scaling.
        var bow = new Vector3(sign * Screen.Width * BowScreenWidths * animated.WorldScale.X, 0, 0);
        return animated.TweenBezier(start, (start + end) / 2 + bow, end, duration).Eased(Ease.InOutQuad);
    }

    /// <summary>
    /// A start exactly in the middle bows right. Values outside the enum give 0, which leaves the
    /// middle point on the straight line.
    /// </summary>
    public static int GetBezierDirectionSign(BezierCurveDirection curveDirection, Vector2 startPosition) => curveDirection switch
    {
        BezierCurveDirection.Calculated => startPosition.X > Screen.Width / 2 ? -1 : 1,
        BezierCurveDirection.Left => -1,
        BezierCurveDirection.Right => 1,
        _ => 0,
    };

    /// <summary>The size at which an object looks as large on screen as another.</summary>
    internal static Vector2 SizeToCover(SceneObject animated, SceneObject other) =>
        other.Rect.Size * ScreenScale(other) / ScreenScale(animated);

    /// <summary>
    /// Measures how long one local unit is on screen along each axis, so the scales of all parents
    /// count. An object of 100 by 50 at scale 2 is covered from scale 0.5 by a size of 400 by 200.
    /// </summary>
    private static Vector2 ScreenScale(SceneObject target)
    {
        var origin = Canvas.LocalToScreen(target, Vector2.Zero);
        return new Vector2(
            Vector2.Distance(Canvas.LocalToScreen(target, Vector2.UnitX), origin),
            Vector2.Distance(Canvas.LocalToScreen(target, Vector2.UnitY), origin));
    }
}
