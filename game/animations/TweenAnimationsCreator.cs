namespace Vestrel.Folivar.Animations;

/// <summary>The entries and exits that many screens share. Each tween is handed back to be combined or waited for.</summary>
public static class TweenAnimationsCreator
{
    public static MoveFromSideDirection GetOppositeDirection(MoveFromSideDirection direction) => direction switch
    {
        MoveFromSideDirection.Left => MoveFromSideDirection.Right,
        MoveFromSideDirection.Right => MoveFromSideDirection.Left,
        MoveFromSideDirection.Top => MoveFromSideDirection.Bottom,
        MoveFromSideDirection.Bottom => MoveFromSideDirection.Top,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    public static Tween AnimateAppearFromDirection(
        SceneObject transform, Vector2 holderSize, float duration, MoveFromSideDirection direction,
        float delay = 0, Ease ease = Ease.OutQuad)
    {
        var home = transform.LocalPosition;
        transform.LocalPosition = Shifted(home, direction, holderSize);
        return transform.TweenLocalPosition(home, duration).Eased(ease).After(delay);
    }

    public static Tween AnimateDisappearInDirection(
        SceneObject transform, Vector2 holderSize, float duration, MoveFromSideDirection direction,
        float delay = 0, Ease ease = Ease.OutQuad) =>
        transform.TweenLocalPosition(Shifted(transform.LocalPosition, direction, holderSize), duration).Eased(ease).After(delay);

    public static void UpdatePositionFromSideOffset(
        ref Vector3 position, MoveFromSideDirection direction, float referenceWidth, float referenceHeight) =>
        position += direction switch
        {
            MoveFromSideDirection.Left => new Vector3(-referenceWidth, 0, 0),
            MoveFromSideDirection.Right => new Vector3(referenceWidth, 0, 0),
            MoveFromSideDirection.Top => new Vector3(0, referenceHeight, 0),
            MoveFromSideDirection.Bottom => new Vector3(0, -referenceHeight, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
        };

    /// <summary>
    /// Shrinks an object away or grows it back: its height may swing past its own with the ease, but its width never does, so that a
    /// row bounces in its place and never reaches past the sides of the list that holds it, and a card that pops up beside others never
    /// grows over them.
    /// </summary>
    public static Tween ScaleWithinWidth(SceneObject target, float to, float duration, Ease ease) =>
        Tweens.To(() => target.LocalScale.Y, scale => target.LocalScale = new Vector2(MathF.Min(scale, 1), scale), to, duration)
            .For(target).Eased(ease);

    public static Sequence ShowWithScaleUp(SceneObject transform, float duration, float delay = 0, Ease ease = Ease.OutBack)
    {
        var scale = transform.LocalScale;
        transform.LocalScale = Vector2.Zero;
        return Tweens.Sequence().AppendInterval(delay).Append(transform.TweenScale(scale, duration).Eased(ease));
    }

    public static Sequence HideWithScaleDown(SceneObject transform, float duration, float delay = 0, Ease ease = Ease.InBack) =>
        Tweens.Sequence().AppendInterval(delay).Append(transform.TweenScale(0, duration).Eased(ease));

    public static Tween FadeOut(GraphicGroup canvasGroup, float duration, float delay = 0, Ease ease = Ease.OutQuad) =>
        canvasGroup.TweenAlpha(0, duration).Eased(ease).After(delay);

    private static Vector3 Shifted(Vector3 position, MoveFromSideDirection direction, Vector2 by)
    {
        UpdatePositionFromSideOffset(ref position, direction, by.X, by.Y);
        return position;
    }
}
