namespace Vestrel.Core;

/// <summary>Switches the event system off while any owner holds touch off.</summary>
public sealed class TouchController(EventSystem eventSystem, TouchState touchState) : EventScheduler
{
    /// <summary>Applies a state without regard to the owners.</summary>
    public void SetTouchEnabled(bool isEnabled)
    {
        if (!KeepsSelection())
        {
            eventSystem.Select(null);
        }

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

    // What keys pressed on the page itself, such as a tab, stays selected with its ring: its screen comes in around it, and keys go
    // on from it. What a tap left, and what lies inside or beneath a layer, is let go of, so that keys begin on the screen that comes,
    // inside the layer, or where a closing one gives them back.
    private bool KeepsSelection()
    {
        if (Input.Scheme != ControlScheme.Keyboard || Layers.Top is not null)
        {
            return false;
        }

        for (var scope = eventSystem.Selected; scope is not null; scope = scope.Parent)
        {
            if (Layers.IsOpen(scope))
            {
                return false;
            }
        }

        return eventSystem.Selected is not null;
    }
}
