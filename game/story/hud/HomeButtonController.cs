using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>Opens the main menu, unless a feature has claimed the next press.</summary>
public sealed class HomeButtonController(VyrnBehaviourContainer gameSystemsContainer) : EventScheduler
{
    private Action? _homeButtonAction;

    public void HomeButtonClicked()
    {
        if (_homeButtonAction is { } action)
        {
            _homeButtonAction = null;
            action();
        }
        else
        {
            gameSystemsContainer.Require<SceneLoader>().OpenMainMenuScene(TransitionAnimation.MainTransition);
        }
    }

    protected override void OnWake()
    {
        Subscribe<SwitchHomeButtonActionEvent>(request => _homeButtonAction = request.HomeButtonAction);
        Subscribe<RemoveHomeButtonActionEvent>(_ => _homeButtonAction = null);
        Subscribe<SimulateHomeButtonClickEvent>(_ => HomeButtonClicked());
    }
}
