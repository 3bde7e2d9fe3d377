namespace Vestrel.ZOLT;

/// <summary>What the client sends in one frame.</summary>
public abstract class Message
{
    /// <summary>The frame's bytes; nothing when some value cannot be written.</summary>
    public virtual byte[]? Serialize()
    {
        try
        {
            return Write();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    protected abstract byte[] Write();
}

public sealed class GameMessage(Header? header = null, params Request[] requests) : Message
{
    public Header? Header { get; set; } = header;

    public List<Request> Requests { get; set; } = [.. requests];

    public override string ToString() => $"Header={Header}]";

    protected override byte[] Write() => WireFormat.Write(this);
}

/// <summary>Names one control request in its header, and carries nothing else.</summary>
public sealed class ControlMessage(ControlMessageHeader? header = null) : Message
{
    public ControlMessageHeader? Header { get; set; } = header;

    public List<Dictionary<string, object?>> Requests { get; set; } = [];

    protected override byte[] Write() => WireFormat.Write(this);
}
