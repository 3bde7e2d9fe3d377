using Vestrel.Folivar.MainMenu;
using Vestrel.Tutorials;

namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Introduces the levels after the first level-up, and leads to the profile.</summary>
public sealed class UserProgressLevelFeatureUnlockedView(UserProgressLevelFeatureUnlockedView.Parts parts) : TutorialView
{
    public const string TutorialName = "Level Up";

    private bool _hasExited;

    /// <summary>
    /// Everything the card says comes with the card, as it springs up: a card that stands empty while its words and picture follow one
    /// by one reads as one that failed to load, and a button that shows before it takes a press is one that a player presses in vain.
    /// </summary>
    public void Show()
    {
        parts.Avatar.Load().Forget();
        parts.Shaker.IsShaking = true;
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
        parts.GoButton.Clicked.Add(GoToProfile);
    }

    private void GoToProfile()
    {
        CallEvent(new MainMenuViewTabRequested(this, MainMenuTabViewType.Profile));
        Exit();
    }

    public sealed record Parts(PlayerAvatarImage Avatar, Button GoButton, ButtonShaker Shaker);
}

public sealed class UserProgressLevelFeatureUnlockedViewQueueHandler(UserProgressLevelHandler levels)
    : IViewQueueItemHandler<UserProgressLevelFeatureUnlockedView>
{
    public bool CanShowView() => levels.IsFeatureUnlocked() && levels.State.CurrentLevel > 1;

    public void OnViewCreated(UserProgressLevelFeatureUnlockedView view) => view.Show();
}
