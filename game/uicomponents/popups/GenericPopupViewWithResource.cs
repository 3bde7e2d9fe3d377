namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// Shows a gift. It is saved as pending at once, and granted as the popup closes, unless Escape or a press beside the card puts it away:
/// that decides nothing. The gift then goes back to whoever offers it again (<see cref="OnPutAway"/>), so that the player sees it once
/// more; with nobody to offer it, it stays pending for the next start, which grants every gift left pending.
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
    private bool _isPutAway;

    public Color RewardAmountFontColor { get; init; } = Color.White;

    /// <summary>Offers the gift again, as it was before the popup showed it, once Escape or a press beside has put it away.</summary>
    public Action? OnPutAway { get; set; }

    public void Init(
        string title, string text, IEnumerable<ResourceItem> resourceItems, string confirmLabel = "Claim", Action? onConfirm = null)
    {
        _onConfirm = onConfirm;
        SetTexts(title, text);
        claimButton.Label.SetText(confirmLabel);
        claimButton.Clicked.Add(Exit);
        (DeviceBackButtonBehaviour, CustomBackButtonPressedAction) = (DeviceBackButtonAction.Custom, PutAway);

        var pendingRewardHandler = resourcesContainer.Require<ResourceController>().PendingRewardHandler;
        foreach (var item in resourceItems)
        {
            rewardTemplate.Instantiate(resourceHolder).SetAppearance(item, RewardAmountFontColor);
            _pendingRewards.Add(pendingRewardHandler.AddPendingReward(item));
        }
    }

    protected override void OnBackgroundTapped()
    {
        if (ShouldCloseOnBackgroundTap)
        {
            PutAway();
        }
    }

    // Put away by Escape or beside the card, it has decided nothing.
    protected override void RunExitAction()
    {
        if (!_isPutAway)
        {
            _pendingRewards.ForEach(reward => reward.ClaimReward());
            _onConfirm?.Invoke();
        }
    }

    private void PutAway()
    {
        if (_isPutAway || State is ViewState.Closing or ViewState.Closed or ViewState.Finished)
        {
            return;
        }

        _isPutAway = true;
        if (OnPutAway is { } offerAgain)
        {
            _pendingRewards.ForEach(reward => reward.Withdraw());
            offerAgain();
        }

        Exit();
    }
}
