namespace Vestrel.Engine;

/// <summary>Like an event, but anyone may drop all listeners. A change made while it is raised counts from the next time.</summary>
public sealed class Signal
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Raise() => _listeners?.Invoke();
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    private Action<T>? _listeners;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Raise(T value) => _listeners?.Invoke(value);
}
