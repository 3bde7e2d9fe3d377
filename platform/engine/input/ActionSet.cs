/*
 * Gathers maps so that actions are found by name across them and all switch off together.
 */
namespace Vestrel.Engine;

/// <summary>All the action maps of a game.</summary>
public sealed class ActionSet(params ActionMap[] maps)
{
    public IReadOnlyList<ActionMap> Maps { get; } = maps;

    public IEnumerable<InputAction> Actions => Maps.SelectMany(map => map.Actions);

    /// <summary>
    /// Throws when no action has the name; among duplicates the earliest map's wins.
    /// </summary>
    public InputAction this[string actionName] => Actions.First(action => action.Name == actionName);

    public void Disable()
    {
        foreach (var map in Maps)
        {
            map.Enabled = false;
        }
    }
}
