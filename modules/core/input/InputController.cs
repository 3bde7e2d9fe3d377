/*
 * Recomputes which action maps are on whenever the wanted maps or the holders of touch change. A
 * map is on only if its name is listed and nobody holds touch off. A switch of maps requested
 * during a hold is remembered and shows once the last holder lets go.
 */
namespace Vestrel.Core;

/// <summary>Chooses which action maps are on, and keeps them all off while any owner holds touch off.</summary>
public sealed class InputController(ActionSet actions) : EventScheduler
{
    private readonly HashSet<int> _touchDisablers = [];
    private List<string> _enabledActionMaps = [];

    public IReadOnlyList<string> StartingActionMaps { get; init; } = [];

    public bool TouchDisabled => _touchDisablers.Count > 0;

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<SwitchActionMapsEventData>(OnSwitchActionMaps);
        Subscribe<SetTouchEnabledEvent>(OnSetTouchEnabled);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _enabledActionMaps.AddRange(StartingActionMaps);
        ApplyActionMaps();
    }

    protected override void OnDestroy()
    {
        actions.Disable();
        base.OnDestroy();
    }

    private void OnSwitchActionMaps(SwitchActionMapsEventData request)
    {
        _enabledActionMaps = request.EnabledActionMaps;
        ApplyActionMaps();
    }

    private void OnSetTouchEnabled(SetTouchEnabledEvent request)
    {
        // Add and Remove return false when the set did not change, so a repeated hold or an
        // unmatched release does nothing. If 7 and 9 both hold, releasing 7 leaves the maps off.
        if (request.IsEnabled ? _touchDisablers.Remove(request.Uid) : _touchDisablers.Add(request.Uid))
        {
            ApplyActionMaps();
        }
    }

    private void ApplyActionMaps()
    {
        foreach (var map in actions.Maps)
        {
            map.Enabled = !TouchDisabled && _enabledActionMaps.Contains(map.Name);
        }
    }
}
