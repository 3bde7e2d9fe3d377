namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// Shows a gift. It is saved as pending at once, and granted by Claim. Escape or a press beside the card puts the popup away without
/// deciding: the gift stays pending, and the next start grants it, as it grants every gift left pending.
/// </summary>
public sealed class GenericPopupViewWithResource(
    VyrnBehaviourContainer resourcesContainer,
    LocalizedText titleLabel,
    LocalizedText textLabel,
    PlateButton claimButton,
    SceneObject resourceHolder,
    Template<RewardView> rewardTemplate) : MessagePopupView(titleLabel, textLabel)
{
    private readonly List<IPendingReward> _pendingRewards = [];
    private Action? _onConfirm;
    private bool _isClaimed;

    public Color RewardAmountFontColor { get; init; } = Color.White;

    public void Init(
        string title, string text, IEnumerable<ResourceItem> resourceItems, string confirmLabel = "Claim", Action? onConfirm = null)
    {
        _onConfirm = onConfirm;
        SetTexts(title, text);
        claimButton.Label.SetText(confirmLabel);
        claimButton.Clicked.Add(() =>
        {
            _isClaimed = true;
            Exit();
        });

        var pendingRewardHandler = resourcesContainer.Require<ResourceController>().PendingRewardHandler;
        foreach (var item in resourceItems)
        {
            rewardTemplate.Instantiate(resourceHolder).SetAppearance(item, RewardAmountFontColor);
            _pendingRewards.Add(pendingRewardHandler.AddPendingReward(item));
        }
    }

    // Closed in any other way, it has decided nothing.
    protected override void RunExitAction()
    {
        if (_isClaimed)
        {
            _pendingRewards.ForEach(reward => reward.ClaimReward());
            _onConfirm?.Invoke();
        }
    }
}
