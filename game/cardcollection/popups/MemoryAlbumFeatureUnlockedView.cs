/*
 * Init records the first pack as pending, hides the currencies and plays the entrance, during
 * which the button is dead. A tap asks for the album's tab and exits. Finish grants the pack and
 * brings the currencies back, so the reward does not depend on the tap.
 */
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.CardCollection;

/// <summary>Announces the album, and gives the first pack.</summary>
public sealed class MemoryAlbumFeatureUnlockedView(
    ProfilesDataAccessor profilesAccessor,
    VyrnBehaviourContainer resourcesContainer,
    SlidingHeadline headline,
    SceneObject imageHolder,
    UIAnimator cardIconAnimator,
    GraphicGroup promptCanvasGroup,
    Button claimButton,
    ButtonShaker claimButtonShake) : MenuView
{
    private const float ShowIntervalDuration = 0.5f;

    private StarterPack? _pack;

    public Clip ScaleAnimation { get; init; } = Clips.Pulse();

    public void Init()
    {
        var pendingRewards = resourcesContainer.Require<ResourceController>().PendingRewardHandler;
        _pack = new StarterPack(GetFeatureUnlockedCardPackResourceItem(), pendingRewards);
        CallEvent(new HideAllCurrenciesEvent(this, InstanceId));
        claimButton.Clicked.Add(OnButtonClicked);
        (claimButton.Interactable, claimButtonShake.IsShaking, promptCanvasGroup.Alpha) = (false, false, 0);
        // The headline takes two intervals, a pause and a slide, and the image, the prompt and the
        // button take one each: 5 times 0.5 makes 2.5 seconds until the button works.
        headline.SlideIn(ShowIntervalDuration)
            .Append(TweenAnimationsCreator.ShowWithScaleUp(imageHolder, ShowIntervalDuration))
            .Append(promptCanvasGroup.TweenAlpha(1, ShowIntervalDuration))
            .Append(TweenAnimationsCreator.ShowWithScaleUp(claimButton, ShowIntervalDuration))
            .OnComplete(() =>
            {
                cardIconAnimator.PlayAnimation(ScaleAnimation);
                claimButton.Interactable = claimButtonShake.IsShaking = true;
            });
    }

    /// <summary>
    /// Without parameters the pack id falls back to 0.
    /// </summary>
    public ResourceItem GetFeatureUnlockedCardPackResourceItem() => CardCollectionHandler.CreateCardPackResourceItem(
        profilesAccessor.ParametersContainer.GetParameters<CardCollectionParameters>()?.FeatureUnlockedCardPackId ?? 0, isSeasonal: false);

    public void OnButtonClicked()
    {
        // Turned off first, so that a second tap cannot request the tab and exit again.
        claimButton.Interactable = claimButtonShake.IsShaking = false;
        CallEvent(new MainMenuViewTabRequested(this, MainMenuTabViewType.MemoryAlbum));
        Exit();
    }

    public override void Finish()
    {
        // StarterPack forgets its reward once claimed, so a repeated call grants nothing more.
        _pack?.TryClaimReward(this);
        CallEvent(new ShowAllCurrenciesEvent(this));
        base.Finish();
    }
}
