namespace Vestrel.Core;

/// <summary>Reads one named value of the game, given the function arguments of a requirement.</summary>
public delegate Value ValueGetter(IReadOnlyDictionary<string, Value> arguments);

/// <summary>The values that a feature lets its requirements refer to, by name.</summary>
public interface IDataProvider
{
    IReadOnlyDictionary<string, ValueGetter> GetValueGetters();
}
