/*
 * Exposes the base accessor's State under a name of its own.
 */
namespace Vestrel.Folivar.Story;

public sealed class NarrativeStateAccessor : ScriptableMultiSerializableAccessor<NarrativeState>
{
    public NarrativeState NarrativeState => State;
}
