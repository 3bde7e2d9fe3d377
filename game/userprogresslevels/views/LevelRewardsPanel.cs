/*
 * Shows one level's rewards in a fixed set of slots and keeps the collect button in step with
 * them. SetRewardsAppearance sets the whole panel for a level; AnimateCompletion then plays the
 * change to collected without refilling the slots. Both go through SetCollected, so the button's
 * text, look and shaking cannot disagree.
 */
namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>The rewards of the selected level, and the button that collects them. Each reward that is collected wears a tick.</summary>
public sealed class LevelRewardsPanel(
    GraphicGroup availableRewards,
    GraphicGroup unavailableRewards,
    IReadOnlyList<SingleResourceWithAmountView> slots,
    IReadOnlyList<SceneObject> completionIcons,
    PlateButton collectButton,
    ButtonShaker shaker) : VyrnBehaviour
{
    private const string CollectRewardsText = "Collect";
    private const string CollectedRewardsText = "Collected";
    private const float FadeDuration = 0.25f;
    private const float CompletedAlpha = 0.5f;

    /// <summary>
    /// Compared by reference: a separate list with equal contents counts as another level's.
    /// </summary>
    private IReadOnlyList<ResourceItem>? _shownRewards;

    public Button CollectButton => collectButton;

    public IReadOnlyList<SingleResourceWithAmountView> Slots => slots;

    public void SetRewardsAppearance(
        IReadOnlyList<ResourceItem> rewards, bool isReached, bool isCollected, bool animate, bool animateRewards)
    {
        FadeGroup(availableRewards, rewards.Count > 0, animate);
        FadeGroup(unavailableRewards, rewards.Count == 0, animate);
        // With no rewards the slots and button keep their former contents while their group fades
        // out.
        if (rewards.Count == 0)
        {
            return;
        }

        // Another level's Collect takes no press or key that was aimed at the last one's.
        if (!ReferenceEquals(rewards, _shownRewards))
        {
            Kit.ShowAnew(collectButton, isReached);
            _shownRewards = rewards;
        }

        collectButton.SceneObject.SetActive(isReached);
        SetCollected(isCollected);
        // Two items in three slots fill the first two and switch off the third; items beyond the
        // last slot are not shown.
        var items = rewards.GetDisplayableResources().Take(slots.Count).ToList();
        foreach (var (index, slot) in slots.Index())
        {
            slot.SceneObject.SetActive(index < items.Count);
            if (index < items.Count)
            {
                ShowSlot(slot, items[index], isReached && isCollected, animateRewards);
            }
        }

        // Stops a running ScaleUp first, which would otherwise go on changing the scale set here.
        foreach (var icon in completionIcons)
        {
            icon.KillTweens();
            icon.Scaled(isReached && isCollected ? 1 : 0);
        }
    }

    public void AnimateCompletion()
    {
        SetCollected(true);
        foreach (var icon in completionIcons)
        {
            ScaleUp(icon);
        }
    }

    private static void FadeGroup(GraphicGroup group, bool isVisible, bool animate)
    {
        // Set at once rather than after the fade, so a group on its way out takes no more presses.
        group.Interactable = group.BlocksInput = isVisible;
        Tweens.Kill(group);
        var fade = group.TweenAlpha(isVisible ? 1 : 0, FadeDuration);
        if (!animate)
        {
            // Jumps to the final alpha, so the same tween serves both cases.
            fade.Complete();
        }
    }

    private static void ShowSlot(SingleResourceWithAmountView slot, ResourceItem item, bool isCompleted, bool animate)
    {
        var isClosetItem = item.Type == ResourceTypes.ClosetItem;
        slot.Init(item, onlyImage: isClosetItem).Forget();
        // Slots are reused, so the flip given to a closet item must be undone when another type
        // takes its place.
        slot.Image.FlipHorizontally(restoreFlip: !isClosetItem);
        slot.Image.SetAlpha(isCompleted ? CompletedAlpha : 1);
        if (animate)
        {
            ScaleUp(slot);
        }
    }

    private static void ScaleUp(SceneObject piece)
    {
        piece.KillTweens();
        // Starts from zero, so a repeated call replays the growth from the beginning.
        piece.Scaled(0).TweenScale(1, FadeDuration).Eased(Ease.OutBack);
    }

    private void SetCollected(bool isCollected)
    {
        collectButton.Label.SetText(isCollected ? CollectedRewardsText : CollectRewardsText);
        collectButton.Look = ButtonLook.Named(isCollected ? "btn_gray" : "btn_green");
        // The button shakes exactly while it can be pressed.
        collectButton.Interactable = shaker.IsShaking = !isCollected;
    }
}
