namespace Vestrel.Folivar.Notifications;

/// <summary>What a notification hands back to the game when it is tapped.</summary>
/// <param name="DeepLink">The link's JSON as a text; empty when the notification only opens the game.</param>
public sealed record NotificationDataPayload(string? Type, string? Origin, string? DeepLink)
{
    public const string LocalOrigin = "Local";

    private static readonly string[][] DepthPaths = [[], ["Payload", "data"], ["data"], ["Payload"]];

    public bool IsLocalOrigin => Origin == LocalOrigin;

    /// <summary>A push message may carry the values further down, in objects or in texts that hold objects.</summary>
    public static NotificationDataPayload From(JsonObject tap) =>
        new(LookUp(tap, nameof(Type)), LookUp(tap, nameof(Origin)), LookUp(tap, nameof(DeepLink)));

    public JsonObject ToJson() => new() { [nameof(Type)] = Type, [nameof(Origin)] = Origin, [nameof(DeepLink)] = DeepLink ?? "" };

    private static string? LookUp(JsonObject tap, string key) => DepthPaths
        .Select(path => path.Aggregate<string, JsonObject?>(tap, (node, step) => AsObject(node?[step]))?.FirstString(key))
        .FirstOrDefault(found => found is not null);

    private static JsonObject? AsObject(JsonNode? node) => node as JsonObject ?? JsonNodeExtensions.ParseObject(node?.AsText);
}
