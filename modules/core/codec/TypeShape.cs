using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vestrel.Core;

internal enum TypeKind
{
    Map,
    Collection,
    Tuple,
    Record,
    Decoder,
    Single,
}

/// <summary>How the codec sees a type; worked out once for each, on any thread.</summary>
/// <param name="Type">The type itself, or what an optional type holds.</param>
/// <param name="Parts">A map's key and value types, a collection's element type or a tuple's member types.</param>
/// <param name="AddFunction">What puts an element into a collection.</param>
internal sealed record TypeShape(TypeKind Kind, Type Type, Type[] Parts, MethodInfo? AddFunction = null)
{
    private static readonly ConcurrentDictionary<Type, TypeShape> Known = new();

    private static readonly Dictionary<Type, string> AddFunctionNames = new()
    {
        [typeof(Stack<>)] = nameof(Stack<>.Push),
        [typeof(Queue<>)] = nameof(Queue<>.Enqueue),
        [typeof(LinkedList<>)] = nameof(LinkedList<>.AddLast),
    };

    public static TypeShape Of(Type type) => Known.GetOrAdd(type, static type => Describe(Nullable.GetUnderlyingType(type) ?? type));

    private static TypeShape Describe(Type type)
    {
        if (ArgumentsOf(type, typeof(IDictionary<,>)) is { } keyAndValue && (type.IsInterface || type.IsAssignableTo(typeof(IDictionary))))
        {
            return new TypeShape(TypeKind.Map, type, keyAndValue);
        }

        if ((ArgumentsOf(type, typeof(IList<>)) ?? ArgumentsOf(type, typeof(ISet<>))) is { } element)
        {
            return new TypeShape(TypeKind.Collection, type, element, type.GetMethod(nameof(List<>.Add), element));
        }

        if (type.IsGenericType && AddFunctionNames.TryGetValue(type.GetGenericTypeDefinition(), out var addFunctionName))
        {
            var add = type.GetMethod(addFunctionName, type.GenericTypeArguments);
            return new TypeShape(TypeKind.Collection, type, type.GenericTypeArguments, add);
        }

        var kind = type.IsAssignableTo(typeof(ITuple)) ? TypeKind.Tuple
            : type.IsAssignableTo(typeof(IDecodable)) ? TypeKind.Record
            : type == typeof(JsonDecoder) ? TypeKind.Decoder
            : TypeKind.Single;

        return new TypeShape(kind, type, type.GenericTypeArguments);
    }

    private static Type[]? ArgumentsOf(Type type, Type genericInterface) =>
        type.GetInterfaces().Prepend(type)
            .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == genericInterface)
            ?.GenericTypeArguments;
}
