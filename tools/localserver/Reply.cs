using MessagePack;

namespace Vestrel.LocalServer;

/// <summary>One frame to the client: an answer or, without a request id, a push.</summary>
public sealed record Reply(int Type, string RequestId = "", Map? Data = null)
{
    private const int WebserverResponse = 3;
    private const int WorkerResponse = 4;

    public int Status { get; init; } = Statuses.Ok;

    // The two kinds of frame carry the request's id in different places.
    private bool IsFromWebserver => Type is Responses.SessionInit or Responses.SessionEndAccepted or Responses.Pong;

    public byte[] ToBytes()
    {
        var header = new Map { ["responseType"] = Type, ["messageType"] = IsFromWebserver ? WebserverResponse : WorkerResponse };
        var data = new Map(Data ?? []) { ["status"] = Status };
        if (IsFromWebserver)
        {
            data["requests"] = new[] { RequestId };
        }
        else
        {
            header["requestId"] = RequestId;
        }

        return MessagePackSerializer.Serialize<object>(
            new Map { ["header"] = header, ["data"] = data }, MessagePackSerializerOptions.Standard);
    }
}
