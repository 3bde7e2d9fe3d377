using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>Opens the main menu, unless a feature has claimed the next press.</summary>
public sealed class HomeButtonController(VyrnBehaviourContainer gameSystemsContainer) : EventScheduler
{
    private Action? _homeButtonAction;

    /// <summary>A home button that Escape presses, as the device's back button, whenever the player could tap it.</summary>
    public VyrnButton? PressedByBackKey { get; init; }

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
        if (PressedByBackKey is { } button)
        {
            // A popup over the screen hears the key as well, and covers the button while it closes.
            Subscribe<DeviceBackButtonPressed>(_ =>
            {
                if (button.IsInteractable && EventSystem.IsUncovered(button.SceneObject))
                {
                    HomeButtonClicked();
                }
            });
        }
    }
}
