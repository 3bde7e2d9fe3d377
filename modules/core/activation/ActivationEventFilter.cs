namespace Vestrel.Core;

/// <summary>A public property of an event, and its wanted value written as text.</summary>
public sealed class ActivationEventFilter(string key, string value) : IDecodable
{
    public ActivationEventFilter()
        : this("", "")
    {
    }

    public string Key { get; private set; } = key;

    public string Value { get; private set; } = value;

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Key = coder.Read("key", Key, ref complete);
        Value = coder.Read("value", Value, ref complete);
        return complete;
    }
}
