namespace Vestrel.Folivar.Story;

/// <summary>The head of a chat: whom it is with, or which group it is.</summary>
public sealed class TextingHeader(
    GraphicGroup chatAvatarCanvasGroup,
    Avatar partnerImage,
    SceneObject groupImage,
    LocalizedText chatName,
    LocalizedText chatInfo,
    VyrnButton participantsButton) : VyrnBehaviour
{
    private const string OnlineText = "Online";
    private const string DefaultGroupChatName = "Group Text";
    private const string GroupInfoText = "See group info";

    private CurrencyType[] _currencyTypesInChoices = [];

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

    /// <summary>The avatar steps back while the balance is shown.</summary>
    public void ShowCurrencies(CurrencyType[] types)
    {
        _currencyTypesInChoices = types;
        if (types.Length > 0)
        {
            Tweens.Kill(chatAvatarCanvasGroup);
            chatAvatarCanvasGroup.Interactable = false;
            chatAvatarCanvasGroup.TweenAlpha(0, TextingView.TransitionDuration)
                .OnComplete(() => EventQueue.CallEvent(new ShowCurrencyEvent(this, InstanceId, types)));
        }
    }

    public void HideCurrencies()
    {
        if (ReleaseCurrencies())
        {
            Tweens.Kill(chatAvatarCanvasGroup);
            chatAvatarCanvasGroup.Interactable = true;
            chatAvatarCanvasGroup.TweenAlpha(1, TextingView.TransitionDuration).After(TextingView.TransitionDuration);
        }
    }

    protected override void OnDestroy() => ReleaseCurrencies();

    private bool ReleaseCurrencies()
    {
        if (_currencyTypesInChoices.Length == 0)
        {
            return false;
        }

        EventQueue.CallEvent(new HideCurrencyEvent(this, InstanceId, _currencyTypesInChoices));
        _currencyTypesInChoices = [];
        return true;
    }
}
