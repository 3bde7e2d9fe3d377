/*
 * Pairs reward items with ready-made cells in order, and can fly all the cells' rewards off
 * together.
 */
using Vestrel.Folivar.Animations;

namespace Vestrel.Folivar.Rewards;

/// <summary>A fixed number of reward cells. Surplus items are not shown, and surplus cells stay empty.</summary>
public sealed class MultipleRewardsWithAmountView(IReadOnlyList<SingleRewardWithAmountView> singleRewardViews) : VyrnBehaviour
{
    public IReadOnlyList<SingleRewardWithAmountView> SingleRewardViews { get; } = singleRewardViews;

    /// <summary>
    /// Zip is lazy; Task.WhenAll runs it, starting each paired cell without waiting for the one
    /// before.
    /// </summary>
    public Task Init(IReadOnlyList<ResourceItem> resourceItems, string? prefixForAmounts = null) =>
        Task.WhenAll(SingleRewardViews.Zip(resourceItems, (cell, item) =>
        {
            // Without a given prefix, the cell keeps its own.
            cell.SetPrefix(prefixForAmounts ?? cell.AmountPrefix);
            return cell.Init(item);
        }));

    /// <summary>
    /// Covers every cell, even one that Init gave no item. The cells' tasks are not awaited, so
    /// completion is reported through the callbacks.
    /// </summary>
    public void AnimateCollectAll(
        UISceneObjectsAnimator animator,
        float duration,
        Action? onAllComplete = null,
        bool hideOriginal = false,
        bool destroyAfterAnimation = true) =>
        AnimationGroup.Run(
            SingleRewardViews,
            (cell, onLanded) => cell.AnimateCollect(animator, duration, onLanded, hideOriginal, destroyAfterAnimation).Forget(),
            sequentially: false,
            onAllComplete);
}
