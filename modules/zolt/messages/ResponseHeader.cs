namespace Vestrel.ZOLT;

public sealed class ResponseHeader(MessageType messageType = MessageType.NoMessage, int responseType = 0)
{
    public string? Identifier { get; set; }

    public MessageType MessageType { get; set; } = messageType;

    /// <summary>A plain number, for features have response types of their own.</summary>
    public int ResponseType { get; set; } = responseType;
}
