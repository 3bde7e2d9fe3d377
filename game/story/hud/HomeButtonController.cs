using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>Opens the main menu, unless a feature has claimed the next press.</summary>
public sealed class HomeButtonController(VyrnBehaviourContainer gameSystemsContainer) : EventScheduler
{
    private Action? _homeButtonAction;
    private bool _wasReachable;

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

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        _wasReachable = PressedByBackKey is { IsInteractable: true } button && EventSystem.IsUncovered(button.SceneObject)
            && Layers.Top is null;
    }

    protected override void OnWake()
    {
        Subscribe<SwitchHomeButtonActionEvent>(request => _homeButtonAction = request.HomeButtonAction);
        Subscribe<RemoveHomeButtonActionEvent>(_ => _homeButtonAction = null);
        Subscribe<SimulateHomeButtonClickEvent>(_ => HomeButtonClicked());
        if (PressedByBackKey is { } button)
        {
            // Judged by the frame before the key: a popup that answers the key itself may be gone by now.
            Subscribe<DeviceBackButtonPressed>(_ =>
            {
                if (_wasReachable)
                {
                    HomeButtonClicked();
                }
            });
        }
    }
}
