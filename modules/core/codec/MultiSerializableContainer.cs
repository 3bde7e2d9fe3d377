namespace Vestrel.Core;

/// <summary>The save document: every holder's state, filed under the holder's class name.</summary>
public sealed class MultiSerializableContainer(params IReadOnlyList<ScriptableMultiSerializableAccessor> serializableAccessors)
    : IMultiSerializable
{
    public IReadOnlyList<ScriptableMultiSerializableAccessor> States => serializableAccessors;

    /// <summary>The first state that is a T.</summary>
    public T? Get<T>() => States.Select(holder => holder.State).OfType<T>().FirstOrDefault();

    public void Encode(IEncoder coder)
    {
        foreach (var holder in States)
        {
            coder.Add(holder.GetType().Name, holder.State);
        }
    }

    /// <summary>Fills the states in place; one that the document lacks stays as it is.</summary>
    public bool Decode(IDecoder coder)
    {
        foreach (var holder in States)
        {
            coder.Read(holder.GetType().Name, holder.State);
        }

        return true;
    }
}
