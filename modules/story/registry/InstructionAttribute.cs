/*
 * Marks instruction classes with a key and finds the marked ones in an assembly. The mark is not
 * inherited, so a subclass such as ItemChoiceInstruction needs its own.
 */
using System.Reflection;

namespace Vestrel.Story.Extensions;

/// <summary>Enters an instruction class in the <see cref="InstructionMetadataCache"/> under a key.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InstructionAttribute(string key) : Attribute
{
    private readonly string _key = key;

    /// <summary>
    /// Attributes are read only while the result is being enumerated.
    /// </summary>
    public static IEnumerable<InstructionTypeMetadata> GetAllTypesFromAssembly(Assembly assembly) =>
        from type in assembly.GetTypes()
        let attribute = type.GetCustomAttribute<InstructionAttribute>(inherit: false)
        where attribute is not null
        select InstructionTypeMetadata.Create(type, attribute._key);
}
