namespace Vestrel.Folivar.CardCollection;

/// <summary>A drawn card, face down until it is flipped to its picture or to the stars of a duplicate.</summary>
/// <param name="card">Both sides; it is what flies away.</param>
/// <param name="animator">Each of its flips must end by calling <see cref="OnFlipAnimationEnd"/>.</param>
public sealed class OpenPackRewardView(
    SceneObject card,
    AddressedImage backImage,
    CardFace front,
    SceneObject newTag,
    Label starsCountText,
    Button button,
    StateAnimator animator) : VyrnBehaviour
{
    public const string StarTrigger = "StarFlip";
    public const string CardTrigger = "CardFlip";
    public const string FlipSound = "ccCardFlip";

    private Action? _onCollect;
    private bool _isStar;

    public SceneObject Card { get; } = card;

    public void Init(CardProfile profile, bool isStar, bool isNew, bool isSeasonal, Action onCollect)
    {
        (_isStar, _onCollect) = (isStar, onCollect);
        newTag.SetActive(isNew);
        backImage.SetSpriteByAddress(CardCollectionAssetFactory.PackCardBack(profile.Rarity, isSeasonal));
        front.ShowFront(profile);
        starsCountText.Text = $"+{profile.Rarity}";
        button.Clicked.Add(CollectOnButtonPress);
    }

    public void CollectOnButtonPress()
    {
        SoundPlayerCache.GetMainSoundPlayer()?.TriggerEvent(FlipSound);
        Collect();
    }

    /// <summary>A card that has been flipped stays as it is.</summary>
    public void Collect()
    {
        if (button.Interactable)
        {
            button.Interactable = false;
            animator.SetTrigger(_isStar ? StarTrigger : CardTrigger);
        }
    }

    public void OnFlipAnimationEnd() => _onCollect?.Invoke();
}
