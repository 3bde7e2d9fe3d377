/*
 * Acts on the server's answer that starts a session: Ok leads to SessionStartReceived with the
 * connection to use, Disallowed or VersionOld to GameMustUpdate. An answer whose id is not that of
 * the current session init is logged and ignored.
 */
namespace Vestrel.ZOLT;

internal sealed class SessionStartResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response)
    {
        if (response.Identifier != ConnectionData.SessionInitIdentifier)
        {
            Logger.LogVerboseInfo("Unknown identifier in Session Start response: {0}", response.Identifier);
            return;
        }

        // Set before the switch, so that it is already in place when GameMustUpdate is raised.
        ZoltUser.LatestVersion = response.GetOrDefault("latestVersion", "") ?? "";
        switch (response.Status)
        {
            case StatusType.Ok:
                ZoltUser.CountryCode = response.GetOrDefault("countryCode", "") ?? "";
                Events.CallEvent(new SessionStartReceived(this, response.GetOrDefault("connection", "") ?? "", response.Identifier));
                break;
            case StatusType.Disallowed or StatusType.VersionOld:
                Events.CallEvent(new GameMustUpdate(this));
                break;
            default:
                Logger.LogError("Unknown status in Session Start response: {0}", response.Status);
                break;
        }
    }
}
