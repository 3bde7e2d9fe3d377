namespace Vestrel.Folivar.Story;

/// <summary>
/// The head of a chat: whom it is with, or which group it is. Its picture is lent to the HUD, so that a counter that a priced reply
/// asks for can stand in the picture's place, in the HUD's own layer, for as long as the reply waits.
/// </summary>
public sealed class TextingHeader(
    MoveToOtherLayerController chatAvatar,
    SafeAreaAdjuster safeAreaAdjuster,
    TransitionAnimationCoordinator transitions,
    GraphicGroup chatAvatarCanvasGroup,
    Avatar partnerImage,
    SceneObject groupImage,
    SceneObject currencyPlace,
    LocalizedText chatName,
    LocalizedText chatInfo,
    VyrnButton participantsButton) : VyrnBehaviour
{
    private const string OnlineText = "Online";
    private const string DefaultGroupChatName = "Group Text";
    private const string GroupInfoText = "See group info";

    private CurrencyType[] _currencyTypesInChoices = [];

    /// <summary>Where the name and the line under it begin, beside the picture.</summary>
    public required float TitleLeft { get; init; }

    /// <summary>Where they begin while a counter stands in the picture's place.</summary>
    public required float TitleLeftBesideCurrency { get; init; }

    public string Title => chatName.Text;

    public Avatar PartnerImage => partnerImage;

    public Signal Clicked => participantsButton.Clicked;

    /// <param name="partnerName">None for a group.</param>
    public void SetAppearance(string? groupName, string? partnerName)
    {
        groupImage.SetActive(partnerName is null);
        partnerImage.SceneObject.SetActive(partnerName is not null);
        chatInfo.SetText(partnerName is null ? GroupInfoText : OnlineText);
        if (partnerName is not null)
        {
            chatName.SetText(partnerName, LocalizationTables.Characters);
        }
        else if (string.IsNullOrEmpty(groupName))
        {
            chatName.SetText(DefaultGroupChatName);
        }
        else
        {
            chatName.SetTextValue(groupName);
        }
    }

    /// <summary>The picture steps back, and the counters of the priced replies take its place.</summary>
    public void ShowCurrencies(CurrencyType[] types)
    {
        _currencyTypesInChoices = types;
        if (types.Length > 0)
        {
            Tweens.Kill(chatAvatarCanvasGroup);
            chatAvatarCanvasGroup.Interactable = false;
            SlideTitle(TitleLeftBesideCurrency);
            chatAvatarCanvasGroup.TweenAlpha(0, TextingView.TransitionDuration)
                .OnComplete(() => EventQueue.CallEvent(new ShowCurrencyEvent(this, InstanceId, types) { Place = currencyPlace }));
        }
    }

    public void HideCurrencies()
    {
        if (ReleaseCurrencies(EventQueue.CallEvent))
        {
            Tweens.Kill(chatAvatarCanvasGroup);
            chatAvatarCanvasGroup.Interactable = true;
            chatAvatarCanvasGroup.TweenAlpha(1, TextingView.TransitionDuration).After(TextingView.TransitionDuration);
            SlideTitle(TitleLeft).After(TextingView.TransitionDuration);
        }
    }

    protected override void OnStart() => StartRoutine(WaitForSafeAreaAdjusted());

    // At once, so that no counter is left standing where the chat was.
    protected override void OnDestroy() => ReleaseCurrencies(EventQueue.CallEventSync);

    // The picture is lent once it stands where the screen's safe area puts it, and only while the chat is in view: a transition covers
    // the chat but not the HUD, so the picture goes back under the header for as long as one runs.
    private IEnumerator WaitForSafeAreaAdjusted()
    {
        yield return Wait.Until(() => safeAreaAdjuster.IsAdjusted);
        while (true)
        {
            yield return Wait.While(() => transitions.IsTransitioning);
            chatAvatar.MoveToOtherLayer();
            yield return Wait.Until(() => transitions.IsTransitioning);
            chatAvatar.MoveToOriginalParent();
        }
    }

    private Tween SlideTitle(float left)
    {
        Tween Slide(SceneObject label)
        {
            label.KillTweens();
            return Tweens.To(() => label.OffsetMin.X, x => label.OffsetMin = label.OffsetMin with { X = x }, left, TextingView.TransitionDuration)
                .For(label);
        }

        Slide(chatInfo.SceneObject);
        return Slide(chatName.SceneObject);
    }

    private bool ReleaseCurrencies(Action<EventData> raise)
    {
        if (_currencyTypesInChoices.Length == 0)
        {
            return false;
        }

        raise(new HideCurrencyEvent(this, InstanceId, _currencyTypesInChoices));
        _currencyTypesInChoices = [];
        return true;
    }
}
