/*
 * Routes input to the matching actions of the maps that are on. Input calls Perform and Cancel,
 * which both choose actions through DrivenBy. The shared static list alone decides whether a map
 * is on, and a reset empties it without cancelling actions.
 */
namespace Vestrel.Engine;

/// <summary>Actions that are switched on and off together. A new map is off.</summary>
public sealed class ActionMap(string name, params InputAction[] actions)
{
    private static readonly List<ActionMap> EnabledMaps = [];

    static ActionMap() => StaticState.OnReset(EnabledMaps.Clear);

    public string Name { get; } = name;

    public IReadOnlyList<InputAction> Actions { get; } = actions;

    /// <summary>Switching a map off cancels its actions in progress.</summary>
    public bool Enabled
    {
        get => EnabledMaps.Contains(this);
        set
        {
            // Adding only when absent keeps a map listed once, so a single Remove switches it off.
            if (value && !Enabled)
            {
                EnabledMaps.Add(this);
            }
            else if (!value && EnabledMaps.Remove(this))
            {
                foreach (var action in Actions)
                {
                    action.Cancel();
                }
            }
        }
    }

    internal static void Perform(ActionSource source, object value)
    {
        foreach (var action in DrivenBy(source))
        {
            action.Perform(value);
        }
    }

    internal static void Cancel(ActionSource source)
    {
        foreach (var action in DrivenBy(source))
        {
            action.Cancel();
        }
    }

    /// <summary>
    /// The copy lets listeners switch maps during the loop; Enabled is checked again as each action
    /// is reached, so a map just switched off gets nothing more.
    /// </summary>
    private static IEnumerable<InputAction> DrivenBy(ActionSource source) =>
        EnabledMaps.ToArray().SelectMany(map => map.Actions.Where(action => action.Source == source && map.Enabled));
}
