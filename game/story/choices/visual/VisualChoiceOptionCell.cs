namespace Vestrel.Folivar.Story;

/// <summary>
/// One card of a visual choice: an item, a portrait or a place, with its caption and price. A press ticks it, which the choice keeps:
/// it decides, and only the confirm button confirms.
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
    SceneObject toggle) : VyrnBehaviour
{
    private const float FadeGlowDuration = 0.15f;

    // A place's small copy, made for cards like these: the place itself is several times the card's size.
    private const string SmallPictureSuffix = "_small";

    private Sprite? _avatarSprite;

    /// <summary>Ends when the picture has loaded or failed to.</summary>
    public Task Init(
        VisualChoiceOption option,
        Action onClick,
        CostCategory? costCategory,
        bool wasPreviouslyChosen,
        VisualChoiceType visualChoiceType)
    {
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
        toggle.SetActive(isSelected);
        Tweens.Kill(selectionBorder);
        selectionBorder.TweenAlpha(isSelected ? 1 : 0, FadeGlowDuration);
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
