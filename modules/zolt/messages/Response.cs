namespace Vestrel.ZOLT;

/// <summary>One frame from the server: an answer or a push.</summary>
public sealed class Response : ICacheable
{
    public const string StatusKey = "status";

    private const int MostLoggedBytes = 512;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<Response>(ColorPalette.Gray);

    public Dictionary<string, object?> Data { get; set; } = [];

    public ResponseHeader Header { get; set; } = new();

    /// <summary>The ids of the requests that this answers.</summary>
    public List<string?> RequestsIdentifiers { get; set; } = [];

    public double Timestamp { get; } = TimeUtility.CurrentTimeServer;

    public MessageType MessageType => Header.MessageType;

    public int ResponseType => Header.ResponseType;

    public StatusType Status => (StatusType)GetOrDefault(StatusKey, (int)StatusType.NoStatus);

    public string? Identifier => RequestsIdentifiers.FirstOrDefault();

    /// <summary>Decodes a frame, on any thread. One without a header gives nothing; so does a malformed one, logged once.</summary>
    /// <param name="failures">Those already reported on the frame's connection; by default every failure counts as the first.</param>
    public static Response? Deserialize(byte[] bytes, DecodingFailures? failures = null)
    {
        failures ??= new DecodingFailures();
        try
        {
            return FromFrame(WireFormat.Read<Dictionary<string, object?>>(bytes));
        }
        catch (Exception error)
        {
            if (failures.IsFirstOfKind("Deserialize " + error.GetType().Name))
            {
                var shown = string.Join(' ', bytes.Take(MostLoggedBytes).Select(each => $"{each:X2}"));
                DecodingFailures.Log(Logger, "Deserialize error {0}, the frame begins: {1}", error.Message, shown);
            }
            else
            {
                DecodingFailures.Log(Logger, "Deserialize error {0}", error.Message);
            }

            return null;
        }
    }

    /// <summary>Stands in for the answer to a request that has used up its resends.</summary>
    public static Response CreateTimeoutResponse(string? identifier) => new()
    {
        Header = new ResponseHeader(MessageType.WorkerResponse, (int)ZOLT.ResponseType.Rejected) { Identifier = identifier },
        RequestsIdentifiers = [identifier],
        Data = { [StatusKey] = (int)StatusType.Timeout },
    };

    /// <summary>
    /// The value as a <typeparamref name="T"/>, or the fallback when it is absent or does not convert. A nil text stays nil.
    /// </summary>
    public T? GetOrDefault<T>(string key, T? fallback)
    {
        try
        {
            return Data.TryGetValue(key, out var value) ? (T?)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture) : fallback;
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            return fallback;
        }
    }

    // The values stay out of the log: one of them may be the whole save.
    public override string ToString() =>
        $"[Response: ResponseType={ResponseType}, Identifier={Identifier}, Status={Status}, Data={string.Join(',', Data.Keys)}]";

    private static Response? FromFrame(Dictionary<string, object?> frame)
    {
        if (frame.GetValueOrDefault("header") is not Dictionary<object, object?> header)
        {
            DecodingFailures.Log(Logger, "Response Header is null or wrong type");
            return null;
        }

        var responseType = Convert.ToInt32(header["responseType"], CultureInfo.InvariantCulture);
        var messageType = (MessageType)Convert.ToInt32(header["messageType"], CultureInfo.InvariantCulture);
        var response = new Response { Header = new ResponseHeader(messageType, responseType) };
        if (frame.GetValueOrDefault("data") is not Dictionary<object, object?> data)
        {
            DecodingFailures.Log(Logger, "Response Data is null");
            return response;
        }

        response.Data = data.ToDictionary(entry => Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!, entry => entry.Value);
        response.ReadRequestsIdentifiers(header);
        return response;
    }

    private void ReadRequestsIdentifiers(Dictionary<object, object?> header)
    {
        switch (MessageType)
        {
            case MessageType.WebserverResponse:
                RequestsIdentifiers = [.. ((object?[])Data["requests"]!).Cast<string?>()];
                break;
            case MessageType.WorkerResponse:
                RequestsIdentifiers = [(string?)header.GetValueOrDefault("requestId") ?? ""];
                break;
            default:
                DecodingFailures.Log(Logger, "Unknown message type: {0}", MessageType);
                break;
        }
    }
}
