/*
 * Identifies the sender of an outgoing message and, through MessageType, its kind. The two
 * subclasses fix that kind; the control one also holds the request number, which a game message
 * keeps in each Request.
 */
namespace Vestrel.ZOLT;

/// <summary>Who sends a message, and from what build.</summary>
public class Header(MessageType messageType = MessageType.NoMessage)
{
    public string? AdvertisingId { get; set; }

    public int BuildType { get; set; }

    public string? ConnectionIdentifier { get; set; }

    public string? Game { get; set; }

    public string? Idfv { get; set; }

    public MessageType MessageType { get; set; } = messageType;

    public PlatformType Platform { get; set; }

    public string? Udid { get; set; }

    public string? Username { get; set; }

    public string? Version { get; set; }

    /// <summary>
    /// Leaves out the username and advertising id, and prints the platform as its number, so
    /// Android shows as 1.
    /// </summary>
    public override string ToString() =>
        $"[Connnection={ConnectionIdentifier} MessageType={MessageType} Version={Version} Udid={Udid} Platform={(int)Platform}]";
}

public sealed class GameMessageHeader() : Header(MessageType.Game);

public sealed class ControlMessageHeader(int requestType = 0, string? deviceId = null) : Header(MessageType.Control)
{
    public string? DeviceId { get; set; } = deviceId;

    public int RequestType { get; set; } = requestType;
}
