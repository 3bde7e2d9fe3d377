using Vestrel.Folivar.MainMenu;
using Vestrel.Tutorials;

namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Introduces the levels after the first level-up, and leads to the profile.</summary>
public sealed class UserProgressLevelFeatureUnlockedView(UserProgressLevelFeatureUnlockedView.Parts parts) : TutorialView
{
    public const string TutorialName = "Level Up";

    private const float ShowIntervalDuration = 0.5f;

    // From within the card's margin, so that neither the start nor the overshoot of the ease reaches past its edge.
    private const float SlideDistance = 40;

    private bool _hasExited;

    public void Show()
    {
        parts.Avatar.Load().Forget();
        StartRoutine(Reveal());
    }

    /// <summary>However it is left, the tutorial is complete.</summary>
    public override void Exit()
    {
        if (!_hasExited)
        {
            _hasExited = true;
            RequestCompletion(step: 1);
        }

        base.Exit();
    }

    protected override void OnWake()
    {
        base.OnWake();
        parts.Description.SceneObject.Nudge = new Vector2(SlideDistance, 0);
        parts.Divider.SceneObject.Nudge = new Vector2(-SlideDistance, 0);
        parts.Description.Alpha = parts.Divider.Alpha = parts.Prompt.Alpha = 0;
        parts.Avatar.Scaled(0);
        parts.GoButton.Scaled(0);
        parts.CloseButton.Scaled(0);
    }

    private static Tween SlideIn(GraphicGroup piece) => Tweens.Sequence()
        .Append(piece.SceneObject.TweenNudge(Vector2.Zero, ShowIntervalDuration).Eased(Ease.OutBack))
        .Join(piece.TweenAlpha(1, ShowIntervalDuration).Eased(Ease.OutCubic));

    private static Tween ScaleUp(SceneObject piece) => piece.TweenScale(1, ShowIntervalDuration).Eased(Ease.OutBack);

    private IEnumerator Reveal()
    {
        parts.GoButton.Interactable = parts.CloseButton.Interactable = false;
        // The heading springs up with the card, as every popup's does, and the words follow as soon as the card has landed: a card
        // that stands empty for its first second reads as one that failed to load.
        yield return Wait.Seconds(MenuOpenDuration);
        yield return Tweens.Sequence().Append(SlideIn(parts.Description)).Join(SlideIn(parts.Divider));
        yield return ScaleUp(parts.Avatar);
        yield return parts.Prompt.TweenAlpha(1, ShowIntervalDuration);
        yield return ScaleUp(parts.GoButton);
        yield return ScaleUp(parts.CloseButton);
        parts.GoButton.Clicked.Add(GoToProfile);
        parts.GoButton.Interactable = parts.CloseButton.Interactable = parts.Shaker.IsShaking = true;
    }

    private void GoToProfile()
    {
        CallEvent(new MainMenuViewTabRequested(this, MainMenuTabViewType.Profile));
        Exit();
    }

    public sealed record Parts(
        GraphicGroup Divider,
        GraphicGroup Description,
        PlayerAvatarImage Avatar,
        GraphicGroup Prompt,
        Button GoButton,
        ButtonShaker Shaker,
        Button CloseButton);
}

public sealed class UserProgressLevelFeatureUnlockedViewQueueHandler(UserProgressLevelHandler levels)
    : IViewQueueItemHandler<UserProgressLevelFeatureUnlockedView>
{
    public bool CanShowView() => levels.IsFeatureUnlocked() && levels.State.CurrentLevel > 1;

    public void OnViewCreated(UserProgressLevelFeatureUnlockedView view) => view.Show();
}
