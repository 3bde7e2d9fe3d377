/*
 * Maps each class to one action, wrapped so that it casts its subject. A second Case for the same
 * class throws ArgumentException; null and subjects of unregistered classes are ignored.
 */
namespace Vestrel.Core;

/// <summary>Runs the action registered for an object's exact class.</summary>
public sealed class TypeSwitch
{
    private readonly Dictionary<Type, Action<object>> _matches = [];

    public TypeSwitch Case<T>(Action<T> action)
    {
        _matches.Add(typeof(T), subject => action((T)subject));
        return this;
    }

    public void Switch(object? subject)
    {
        if (subject is not null && _matches.TryGetValue(subject.GetType(), out var action))
        {
            action(subject);
        }
    }
}
