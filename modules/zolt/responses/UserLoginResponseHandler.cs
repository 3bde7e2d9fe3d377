/*
 * Completes a login: it stores the username, then raises UserLoggedSuccessfully for Ok or
 * NewUserLoggedIn for NewLogin. Any other status changes nothing and raises no event.
 */
namespace Vestrel.ZOLT;

internal sealed class UserLoginResponseHandler(ResponseContext context) : ResponseHandler(context)
{
    protected override void HandleResponseInternal(Response response)
    {
        if (response.Status is not (StatusType.Ok or StatusType.NewLogin))
        {
            return;
        }

        // Under an empty name the server would take this session's backups for another user's.
        if (response.GetOrDefault("username", "") is { Length: > 0 } username)
        {
            ZoltUser.ZoltUsername = username;
        }

        if (response.Status == StatusType.Ok)
        {
            Events.CallEvent(new UserLoggedSuccessfully(this));
            return;
        }

        Logger.LogVerboseInfo("Username created ({0}), reconnecting.", ZoltUser.ZoltUsername);
        // Set before the event is raised, so that its subscribers already find the user marked as
        // new.
        ZoltUser.IsNewUser = true;
        Events.CallEvent(new NewUserLoggedIn(this));
    }
}
