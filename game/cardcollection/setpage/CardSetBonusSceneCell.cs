/*
 * Draws the bonus scene of a card set and handles taps on its play button. CardSetView calls
 * UpdateView for the first show and again for each refresh, passing whether the set's reward is
 * claimed. That flag is kept in a field, both to notice a change between refreshes and to decide
 * what a tap does: toggle the hint, or start the story.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The scene that a set gives: grey until the set has been claimed, and then there to be played.</summary>
public sealed class CardSetBonusSceneCell(
    BonusSceneCoverProvider bonusSceneCoverProvider,
    VyrnBehaviourContainer storyContainer,
    PlateButton playButton,
    ButtonShaker playAnimation,
    AddressedImage bonusSceneImage,
    TextTooltip bonusSceneTooltip) : VyrnBehaviour
{
    private const float PlayAnimationInterval = 2.5f;
    private const float FadeDuration = 0.2f;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<CardSetBonusSceneCell>(ColorPalette.Teal);

    private readonly GreyscaleMaterial _grey = new();
    private CardSetProfile _cardSetProfile = null!;
    private bool _isBonusSceneAvailable;

    public string BonusSceneTooltipText { get; init; } = "Collect all cards to unlock a bonus scene.";

    public void UpdateView(CardSetProfile set, bool isAvailable, bool isFirstShow)
    {
        // Compared before the next line overwrites the field, otherwise no change would ever be
        // seen.
        var hasChanged = isAvailable != _isBonusSceneAvailable;
        (_cardSetProfile, _isBonusSceneAvailable) = (set, isAvailable);
        playButton.Look = ButtonLook.Named(isAvailable ? "btn_green" : "btn_gray");
        // The view is refreshed many times. Without clearing, the handlers would pile up and one
        // tap would run them all.
        playButton.Clicked.Clear();
        playButton.Clicked.Add(OnPlayClicked);
        playAnimation.Interval = PlayAnimationInterval;
        playAnimation.IsShaking = isAvailable;
        bonusSceneTooltip.Reset();
        bonusSceneTooltip.SceneObject.SetActive(false);
        bonusSceneImage.Material = isAvailable ? null : _grey;

        if (isFirstShow)
        {
            bonusSceneImage.SetupAddressedImage(bonusSceneCoverProvider.GetBonusSceneCover(set.BonusSceneId), fade: true);
        }
        else if (hasChanged)
        {
            // The scene has just been unlocked or locked while on screen, so the picture fades in
            // anew with its new material.
            bonusSceneImage.Alpha = 0;
            bonusSceneImage.TweenAlpha(1, FadeDuration);
        }
        else
        {
            // Nothing changed: a fade that still runs is stopped and the picture is put at full
            // opacity at once.
            Tweens.Kill(bonusSceneImage);
            bonusSceneImage.Alpha = 1;
        }
    }

    private void OnPlayClicked()
    {
        if (!_isBonusSceneAvailable)
        {
            // Tapping a locked scene shows the hint, and tapping again hides it.
            _ = bonusSceneTooltip.IsShown ? bonusSceneTooltip.HideTooltip() : bonusSceneTooltip.ShowTooltip(BonusSceneTooltipText);
        }
        else if (_cardSetProfile.BonusSceneId is { } storyId)
        {
            storyContainer.Require<StoryReadingController>().ReadStory(storyId, placement: "", playButton);
        }
        else
        {
            Logger.LogWarning("CardSetBonusSceneButton: Bonus scene resource not found for card set {0}.", _cardSetProfile.ProfileId);
        }
    }
}
