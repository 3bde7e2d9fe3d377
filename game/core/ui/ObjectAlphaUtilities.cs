namespace Vestrel.Folivar.Core;

public static class ObjectAlphaUtilities
{
    /// <summary>Sets the alpha of the first thing that the object itself draws.</summary>
    public static void SetAlphaForObject(SceneObject target, float alpha) => target.Get<Drawable>()?.Alpha = alpha;

    /// <summary>The same for the object and its direct children; grandchildren are left alone.</summary>
    public static void SetAlphaForObjectAndChildren(SceneObject? target, float alpha)
    {
        foreach (var each in target?.Children.Prepend(target) ?? [])
        {
            SetAlphaForObject(each, alpha);
        }
    }

    /// <summary>Fades the active sprites, groups and graphics of a tree together. With none, it completes at once and answers null.</summary>
    public static Sequence? FadeOnAllChildren(SceneObject? target, float alpha, float duration, Action? onComplete = null)
    {
        List<Tween> fades = !target.IsAlive() ? [] :
        [
            .. target.GetAllInChildren<WorldSprite>().Select(sprite => sprite.TweenAlpha(alpha, duration)),
            .. target.GetAllInChildren<GraphicGroup>().Select(group => group.TweenAlpha(alpha, duration)),
            .. target.GetAllInChildren<Graphic>().Select(graphic => graphic.TweenAlpha(alpha, duration)),
        ];
        if (fades.Count == 0)
        {
            onComplete?.Invoke();
            return null;
        }

        return fades.Aggregate(Tweens.Sequence(), (sequence, fade) => sequence.Join(fade)).OnComplete(onComplete);
    }
}
