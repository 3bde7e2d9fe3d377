namespace Vestrel.Core;

/// <summary>Answers with the function registered for an object's exact class, or with the default value.</summary>
public sealed class ReturnTypeSwitch<TResult>
{
    private readonly Dictionary<Type, Func<object, TResult>> _matches = [];

    public ReturnTypeSwitch<TResult> Case<T>(Func<T, TResult> function)
    {
        _matches.Add(typeof(T), subject => function((T)subject));
        return this;
    }

    public TResult? Switch(object? subject) =>
        subject is not null && _matches.TryGetValue(subject.GetType(), out var function) ? function(subject) : default;
}
