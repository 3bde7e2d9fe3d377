/*
 * Plays the collecting of a reward, choosing the path by resource type. Experience points borrow a
 * view from the pool, which floats up where the reward was shown and then despawns. Challenge
 * points fly to the target their record brings, and other types are routed to a target looked up
 * by key. A flight moves a copy of the icon on the animation canvas, using the shared tweens, and
 * Land ends it.
 */
using static Vestrel.Folivar.Animations.UISceneObjectsAnimatorExtensions;

namespace Vestrel.Folivar.Animations;

/// <summary>Flies rewards to their counters. A flight that cannot start still reports its end, where callers grant the reward.</summary>
internal sealed class ResourceItemCollectAnimationHandler(
    InteractiveSceneObjectContainer interactiveObjects,
    UIObjectPoolController? poolController,
    ISoundPlayer? soundPlayer,
    Canvas animationCanvas) : IAnimationHandler<ResourceItemCollectAnimation>
{
    private const string StarsTargetType = "StarStore";
    private const string CardTargetType = "MemoryAlbum";
    private const string GenericSound = "collectGeneric";
    private const float ExperiencePointMoveFactor = 3;
    private const float ExperiencePointMoveDurationFactor = 0.85f;
    private const float ExperiencePointAnimationDurationFactor = 2.5f;

    public void HandleAnimation(ResourceItemCollectAnimation animation, Action? onComplete)
    {
        if (animation.ResourceItem.Type == ResourceTypes.ExperiencePoints)
        {
            AnimateExperiencePointsCollect(animation, onComplete);
        }
        else if (animation.ResourceItem.Type == ResourceTypes.ChallengePoints)
        {
            AnimateCollectToTarget(animation, onComplete, animation.Target, sound: null);
        }
        else if (RouteOf(animation.ResourceItem) is { } route && FindTarget(route.TargetKey) is { } target)
        {
            AnimateCollectToTarget(animation, onComplete, target, route.Sound);
            if (route.TakesOriginal)
            {
                // Only now may the original go, because the copy is made from it and measured
                // against it in the call above.
                animation.Original.Destroy();
            }
        }
        else
        {
            // Reached silently when the type has no route, and after a warning from FindTarget
            // when the key is not found.
            onComplete?.Invoke();
        }
    }

    /// <summary>
    /// A currency's value must parse as a CurrencyType, or Enum.Parse throws. The value "Keys"
    /// gives the target key "Keys" and the sound "collectKeys".
    /// </summary>
    private static Route? RouteOf(ResourceItem item) => item.Type switch
    {
        ResourceTypes.Currency => RouteOf(Enum.Parse<CurrencyType>(item.Value)),
        ResourceTypes.BonusScene => RouteOf(CurrencyType.Gems),
        ResourceTypes.ClosetItem => new Route(nameof(GenericResourceTarget.ProfileIcon), GenericSound),
        ResourceTypes.CardPack => new Route(nameof(GenericResourceTarget.BelowScreen), GenericSound),
        ResourceTypes.Card => new Route(CardTargetType, "ccCardLandOnHud", TakesOriginal: true),
        ResourceTypes.Star => new Route(StarsTargetType, "ccCollectStars", TakesOriginal: true),
        _ => null,
    };

    /// <summary>
    /// The enum member's name is the lookup key, so renaming a member also changes which target is
    /// sought.
    /// </summary>
    private static Route RouteOf(CurrencyType currency) => new(currency.ToString(), currency switch
    {
        CurrencyType.Gems => "collectGems",
        CurrencyType.Keys => "collectKeys",
        _ => "collectCoins",
    });

    /// <summary>
    /// Splits the duration into a climb of 85% and two equal fades of the remaining 15%. With 2.5
    /// s, the view fades in for 0.375 s while it climbs for 2.125 s, then fades out for 0.375 s. It
    /// rises by three times its own height.
    /// </summary>
    private static void FloatUp(SingleResourceWithAmountView view, float duration, Action? onComplete)
    {
        var (body, group) = (view.SceneObject, view.SceneObject.GetOrAdd<GraphicGroup>());
        var climb = duration * ExperiencePointMoveDurationFactor;
        var top = body.AnchoredPosition.Y + body.Height * ExperiencePointMoveFactor;

        group.Alpha = 0;
        Tweens.Sequence()
            .Append(group.TweenAlpha(1, duration - climb).Eased(Ease.InOutQuad))
            .Join(body.TweenAnchoredY(top, climb).Eased(Ease.OutCubic))
            .Append(group.TweenAlpha(0, duration - climb).Eased(Ease.InOutQuad))
            .OnComplete(onComplete + body.Require<PooledObject>().Despawn);
    }

    private SceneObject? FindTarget(string key)
    {
        var target = interactiveObjects.GetRectTransform(key);
        if (target is null)
        {
            Log.Warning("Could not find rect transform with name " + key);
        }

        return target;
    }

    private void AnimateCollectToTarget(ResourceItemCollectAnimation animation, Action? onComplete, SceneObject? target, string? sound)
    {
        if (!target.IsAlive())
        {
            Log.Warning("Target is not set for targeted collect animation.");
            onComplete?.Invoke();
            return;
        }

        // The copy takes the target's pivot because the flight ends at the target's local origin;
        // with the size matched as well, it then covers the target.
        var (clone, duration) = (CloneOriginal(animation.Original, target.Pivot), animation.Duration);
        Tweens.Sequence()
            .Append(AddMoveBezierTween(clone, target, duration, BezierCurveDirection.Calculated))
            .Join(animation.ScaleType == ObjectAnimationScaleType.ScaleToTarget ? AddSizeDeltaTween(clone, target, duration) : null)
            .Join(animation.ScaleType == ObjectAnimationScaleType.ScaleDown ? AddScaleDownTween(clone, duration) : null)
            .Join(animation.FadeOut ? AddFadeOutTween(clone, duration) : null)
            .OnComplete(Land);

        void Land()
        {
            // The callback comes before the sound and the clean-up, so the copy still exists while
            // it runs.
            Log.Guard(onComplete);
            if (sound is not null)
            {
                soundPlayer?.TriggerEvent(sound);
            }

            if (animation.DestroyAfterAnimation)
            {
                clone.Destroy();
            }
        }
    }

    private SceneObject CloneOriginal(SceneObject original, Vector2 pivot)
    {
        var clone = original.CopyLook();
        (clone.AnchorMin, clone.AnchorMax, clone.Pivot) = (Anchor.Center, Anchor.Center, pivot);
        (clone.LocalScale, clone.Nudge) = (Vector2.One, Vector2.Zero);
        // The parent must be set before the size and position, since both are worked out from the
        // scale of the canvas the copy lies on.
        clone.SetParent(animationCanvas);
        clone.SetActive(true);
        // With both anchors at the centre, SizeDelta is the size itself. An original of 100 by 100
        // shown at twice the canvas's scale gives 200 by 200.
        clone.SizeDelta = SizeToCover(clone, original);
        // Lays the copy's pivot on the matching point of the original, so the flight starts
        // exactly over the icon even when their pivots differ.
        clone.Position = Canvas.ScreenToWorld(clone, Canvas.LocalToScreen(original, original.Rect.PointAt(pivot)));

        // The copy of a picture that is still loading would fly as a white box.
        clone.GetAllInChildren<Image>().ForEach(image => image.Enabled &= image.Sprite is not null);
        return clone;
    }

    private void AnimateExperiencePointsCollect(ResourceItemCollectAnimation animation, Action? onComplete)
    {
        if (poolController is null)
        {
            onComplete?.Invoke();
            return;
        }

        // Kept as a screen point before spawning, because the view may arrive later, when the
        // original may have moved or gone.
        var start = Canvas.LocalToScreen(animation.Original, Vector2.Zero);
        poolController.Spawn<SingleResourceWithAmountView>(
            PooledObjectsConstants.XpRewardView, animationCanvas, Show, onFailed: onComplete);

        void Show(SingleResourceWithAmountView view)
        {
            view.SceneObject.Position = Canvas.ScreenToWorld(animationCanvas, start);
            // A reused view was reparented with its world pose kept, which can leave it with
            // another local scale.
            view.SceneObject.LocalScale = Vector2.One;
            view.SetResource(animation.ResourceItem);
            FloatUp(view, animation.Duration * ExperiencePointAnimationDurationFactor, onComplete);
        }
    }

    private sealed record Route(string TargetKey, string Sound, bool TakesOriginal = false);
}
