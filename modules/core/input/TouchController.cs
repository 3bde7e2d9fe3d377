namespace Vestrel.Core;

/// <summary>Switches the event system off while any owner holds touch off.</summary>
public sealed class TouchController(EventSystem eventSystem, TouchState touchState) : EventScheduler
{
    /// <summary>
    /// Applies a state without regard to the owners. The selection stays: a tab pressed stays where keys go on from once its screen
    /// is in, and what a screen or a popup now covers is left by the next key all the same.
    /// </summary>
    public void SetTouchEnabled(bool isEnabled)
    {
        eventSystem.Enabled = isEnabled;
        foreach (var module in eventSystem.SceneObject.GetAll<InputModule>())
        {
            module.Enabled = isEnabled;
        }
    }

    // Listening from the wake step, as the input controller does, so that the two never disagree about who holds touch.
    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<SetTouchEnabledEvent>(OnSetTouchEnabled);
    }

    protected override void OnStart() => SetTouchEnabled(touchState.TouchDisablers.Count == 0);

    private void OnSetTouchEnabled(SetTouchEnabledEvent request)
    {
        var owners = touchState.TouchDisablers;
        if (request.IsEnabled)
        {
            owners.Remove(request.Uid);
        }
        else
        {
            owners.Add(request.Uid);
        }

        var isLastRelease = owners.Count == 0;
        var isOnlyHold = !request.IsEnabled && owners.Count == 1;
        if (isLastRelease || isOnlyHold)
        {
            SetTouchEnabled(request.IsEnabled);
        }
    }
}
