namespace Vestrel.Core;

public static class CloneUtility
{
    /// <summary>A copy that is exactly as deep as the type's own encoding.</summary>
    public static T CloneIMultiSerializable<T>(T original) where T : IMultiSerializable
    {
        var copy = (T?)InstanceFactory.CreateInstance(typeof(T))
            ?? throw new NotSupportedException($"{typeof(T)} has no constructor without parameters.");

        copy.Decode(new JsonDecoder(JsonEncoder.ToJsonString(original)));
        return copy;
    }
}
