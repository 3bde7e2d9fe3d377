namespace Vestrel.Core;

/// <summary>Every concrete event class of the game, for features whose data names events.</summary>
public static class EventDataTypeCache
{
    private static readonly Lazy<List<Type>> Types = new(() => AssemblyUtility.GetAllDerivedTypes<EventData>());

    public static IReadOnlyList<Type> EventDataTypes => Types.Value;
}
