using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>Opens the main menu, unless a feature has claimed the next press.</summary>
public sealed class HomeButtonController(VyrnBehaviourContainer gameSystemsContainer) : EventScheduler
{
    private Action? _homeButtonAction;
    private bool _wasReachable;
    private bool? _decidesByItself;

    /// <summary>A home button that Escape presses, as the device's back button, whenever the player could tap it.</summary>
    public VyrnButton? PressedByBackKey { get; init; }

    /// <summary>
    /// The button that it answers for. Its press is judged by what it does now: it only goes Home by itself, and it decides while a
    /// feature has given it an action that changes what the player has.
    /// </summary>
    public VyrnButton? Button { get; init; }

    public void HomeButtonClicked()
    {
        if (_homeButtonAction is { } action)
        {
            TakeAction(null, decides: false);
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
        Subscribe<SwitchHomeButtonActionEvent>(request => TakeAction(request.HomeButtonAction, request.Decides));
        Subscribe<RemoveHomeButtonActionEvent>(_ => TakeAction(null, decides: false));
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

    private void TakeAction(Action? action, bool decides)
    {
        _homeButtonAction = action;
        if (Button is { } button)
        {
            _decidesByItself ??= button.Decides;
            button.Decides = decides || _decidesByItself.Value;
        }
    }
}
