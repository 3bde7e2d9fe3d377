/*
 * Pairs an instruction class with its key; both are fixed on creation, which goes through Create.
 */
namespace Vestrel.Story.Extensions;

public sealed class InstructionTypeMetadata
{
    private InstructionTypeMetadata(Type type, string key) => (InstructionType, Key) = (type, key);

    public Type InstructionType { get; }

    public string Key { get; }

    public static InstructionTypeMetadata Create(Type type, string key) => new(type, key);
}
