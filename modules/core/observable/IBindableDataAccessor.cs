namespace Vestrel.Core;

/// <summary>Holds one observable model for everything that shows or changes it.</summary>
public interface IBindableDataAccessor
{
    BindableData Data { get; }
}

/// <summary>The holder of a model that is not saved.</summary>
public abstract class BindableDataAccessor : IBindableDataAccessor
{
    public abstract BindableData Data { get; }
}

/// <summary>The holder of a model and a saved state: the kind of source that a <see cref="DataBindingController"/> searches.</summary>
public abstract class BindableSerializableDataAccessor : ScriptableMultiSerializableAccessor, IBindableDataAccessor
{
    public abstract BindableData Data { get; }
}
