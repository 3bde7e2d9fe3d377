/*
 * Builds Request objects for the client's own needs and for MakeRequestEventData. The public
 * methods all end in CreateRequest(int), which fills in id, time and device id, while With adds a
 * single key to the data. The device id is read from the static ZoltUser at creation, so a request
 * made before that is set has none.
 */
namespace Vestrel.ZOLT;

/// <summary>Gives every request its id, its time and the device id.</summary>
public static class RequestFactory
{
    /// <summary>
    /// Drops the user on a static reset, so that requests made afterwards do not carry the device
    /// id of an earlier user.
    /// </summary>
    static RequestFactory() => StaticState.OnReset(() => ZoltUser = null);

    /// <summary>The user of the current session.</summary>
    public static ZoltUser? ZoltUser { get; set; }

    public static Request CreateRequest(RequestType requestType, string? identifier = null, double? timestamp = null) =>
        CreateRequest((int)requestType, identifier, timestamp);

    /// <summary>
    /// Only null falls back to a generated id or the current server time: a timestamp of 0 is kept
    /// as 0.
    /// </summary>
    public static Request CreateRequest(int requestType, string? identifier = null, double? timestamp = null) => new(requestType)
    {
        Identifier = identifier ?? ZoltUtility.GenerateRequestIdentifier(),
        Timestamp = timestamp ?? TimeUtility.CurrentTimeServer,
        DeviceId = ZoltUser?.DeviceId,
    };

    /// <summary>The request shares the event's payload; it does not copy it.</summary>
    public static Request CreateRequestFromEventData(MakeRequestEventData eventData)
    {
        // A new id is generated here, so calling this twice with one event gives two requests that
        // the server can tell apart.
        var request = CreateRequest(eventData.RequestType);
        request.Data = eventData.RequestData.Dictionary;
        return request;
    }

    public static Request CreateSessionInitRequest(string? deviceId, string store) => With(RequestType.SessionInit, "store", store);

    public static Request CreateFirstCommunicationRequest() => CreateRequest(RequestType.FirstCommunication);

    public static Request CreateChangeUdidRequest(string newUdid, string? advertisingId) =>
        With(RequestType.UpdateUdid, "newUdid", newUdid);

    public static Request CreateChangeAdvertisingIdRequest(string newAdvertisingId) =>
        With(RequestType.UpdateAdId, "newAdvertisingId", newAdvertisingId);

    public static Request CreatePushTokenRequest(string token) => With(RequestType.PushNotificationToken, "token", token);

    public static Request CreateGetServerTimeRequest() => CreateRequest(RequestType.GetServerTime);

    public static Request CreateGetSaveGameRequest(string uuid) => With(RequestType.GetSaveGame, "uuid", uuid);

    private static Request With(RequestType requestType, string key, string value)
    {
        var request = CreateRequest(requestType);
        request.Data[key] = value;
        return request;
    }
}
