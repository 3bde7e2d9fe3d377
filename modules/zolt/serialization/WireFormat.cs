using MessagePack;
using MessagePack.Resolvers;

namespace Vestrel.ZOLT;

/// <summary>The one door to the MessagePack library, which is set up on first use so that an offline run never pays for it.</summary>
public static class WireFormat
{
    public const int MaxDepth = 32;

    private static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create(GeneratedResolver.Instance, PrimitiveObjectResolver.Instance, BuiltinResolver.Instance))
        .WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>Makes the game's forms the library's default.</summary>
    public static void Register() => MessagePackSerializer.DefaultOptions = Options;

    public static byte[] Write<T>(T value) => MessagePackSerializer.Serialize(value, Options);

    /// <summary>Throws when the bytes are not one whole <typeparamref name="T"/>.</summary>
    public static T Read<T>(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        CheckShape(ref reader, depth: 0);
        return MessagePackSerializer.Deserialize<T>(bytes, Options) ?? throw new InvalidDataException("The value is nil.");
    }

    public static string ToJson(byte[] bytes) => MessagePackSerializer.ConvertToJson(bytes, Options);

    // Walks the value before anything is built from it, so that neither deep nesting nor a lying length can exhaust the process.
    private static void CheckShape(ref MessagePackReader reader, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException("The value is nested too deeply.");
        }

        if (reader.NextMessagePackType is not (MessagePackType.Array or MessagePackType.Map))
        {
            reader.Skip();
            return;
        }

        var count = reader.NextMessagePackType == MessagePackType.Map ? reader.ReadMapHeader() * 2L : reader.ReadArrayHeader();
        for (; count > 0; count--)
        {
            CheckShape(ref reader, depth + 1);
        }
    }
}
