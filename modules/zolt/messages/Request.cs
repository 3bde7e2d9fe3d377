/*
 * Holds one request's number and values, with the Identifier, null until set, by which caches and
 * answers refer to it.
 */
namespace Vestrel.ZOLT;

public sealed class Request(int requestType = 0) : ICacheable
{
    public Dictionary<string, object?> Data { get; set; } = [];

    public int RequestType { get; set; } = requestType;

    public string? Identifier { get; set; }

    public double Timestamp { get; set; }

    public string? DeviceId { get; set; }

    /// <summary>
    /// The invariant culture keeps a timestamp such as 1.5 from being printed with a comma.
    /// </summary>
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture, $"[Request: RequestType={RequestType}, Identifier={Identifier}, Timestamp={Timestamp}]");
}
