namespace Vestrel.Core;

/// <summary>Holds one saved state for the whole run. The save document files it under the holder's class name.</summary>
public abstract class ScriptableMultiSerializableAccessor
{
    /// <summary>Always the same object: a load decodes into it, so references to it stay good.</summary>
    public abstract IMultiSerializable State { get; }
}

/// <summary>The usual holder, whose state starts with its defaults. A subclass names it: <c>PlayerState PlayerState => State;</c></summary>
public abstract class ScriptableMultiSerializableAccessor<TState> : ScriptableMultiSerializableAccessor
    where TState : class, IMultiSerializable, new()
{
    private TState? _state;

    // The first read may be the save worker's.
    public override TState State => LazyInitializer.EnsureInitialized(ref _state);
}
