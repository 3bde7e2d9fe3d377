namespace Vestrel.Folivar.Story;

/// <summary>
/// One card of a visual choice: an item, a portrait or a place, with its caption and price. A press chooses it; Enter on the card that
/// is chosen already confirms it, as the confirm button does.
/// </summary>
public sealed class VisualChoiceOptionCell(
    VyrnBehaviourContainer textureRenderContainer,
    VyrnButton button,
    AddressedImage itemImage,
    AddressedImage placeImage,
    AddressedImage avatarImage,
    Label text,
    PremiumCostContainer costContainer,
    Graphic selectionBorder,
    SceneObject toggle) : VyrnBehaviour, IKeyHandler
{
    private const float FadeGlowDuration = 0.15f;

    // A place's small copy, made for cards like these: the place itself is several times the card's size.
    private const string SmallPictureSuffix = "_small";

    private Sprite? _avatarSprite;
    private Action? _onConfirm;
    private bool _isSelected;

    /// <summary>Ends when the picture has loaded or failed to.</summary>
    public Task Init(
        VisualChoiceOption option,
        Action onClick,
        Action onConfirm,
        CostCategory? costCategory,
        bool wasPreviouslyChosen,
        VisualChoiceType visualChoiceType)
    {
        _onConfirm = onConfirm;
        button.Clicked.Clear();
        button.Clicked.Add(onClick);
        costContainer.Init(costCategory, wasPreviouslyChosen);
        button.FirstFocus = costCategory is not null && !wasPreviouslyChosen ? FirstFocus.Last : FirstFocus.Usual;
        SetSelected(false);
        text.Text = option.Text ?? "";

        avatarImage.SceneObject.SetActive(visualChoiceType == VisualChoiceType.Npc);
        placeImage.SceneObject.SetActive(visualChoiceType == VisualChoiceType.Place);
        itemImage.SceneObject.SetActive(visualChoiceType is not (VisualChoiceType.Npc or VisualChoiceType.Place));
        return visualChoiceType switch
        {
            VisualChoiceType.Npc => LoadAvatar(option.ItemId),
            VisualChoiceType.Place => Load(placeImage, SmallPicture(option.PlaceName)),
            _ => Load(itemImage, $"item_{option.ItemId}"),
        };
    }

    public void SetSelected(bool isSelected)
    {
        _isSelected = isSelected;
        toggle.SetActive(isSelected);
        Tweens.Kill(selectionBorder);
        selectionBorder.TweenAlpha(isSelected ? 1 : 0, FadeGlowDuration);
    }

    // Space reads on, and never confirms: it only chooses the card again.
    public bool OnKey(KeyStroke stroke)
    {
        if (stroke is not { Key: Key.Enter, Modifiers: KeyModifiers.None } || !_isSelected || !button.IsInteractable)
        {
            return false;
        }

        _onConfirm?.Invoke();
        return true;
    }

    protected override void OnDestroy() => _avatarSprite?.Texture.Dispose();

    private static string? SmallPicture(string? place) =>
        Catalogue.Has<Sprite>(place + SmallPictureSuffix) ? place + SmallPictureSuffix : place;

    private static Task Load(AddressedImage image, string? address)
    {
        var loaded = new TaskCompletionSource();
        image.SetSpriteByAddress(address, _ => loaded.TrySetResult(), throwOnError: false);
        return loaded.Task;
    }

    private async Task LoadAvatar(int characterId)
    {
        try
        {
            var portraits = textureRenderContainer.Require<CharacterTextureRenderController>();
            _avatarSprite = await portraits.GetCharacterAvatarSpriteForCurrentStory(characterId, useDefaultNpcLook: false);
        }
        catch (Exception failure)
        {
            Log.Error($"The portrait of character {characterId} could not be drawn: {failure.Message}");
            return;
        }

        if (IsGone)
        {
            _avatarSprite.Texture.Dispose();
        }
        else
        {
            avatarImage.Sprite = _avatarSprite;
        }
    }
}
