namespace Vestrel.ZOLT;

/// <summary>Looks up and links the signed-in accounts on the server. Each call ends in one of its two callbacks.</summary>
public sealed class SocialDataController(IReadOnlyList<ISocialLoginProvider> socialLoginProviders, ISocialDataFactory socialDataFactory)
    : EventScheduler
{
    /// <summary>These requests are sent only once, so no answer within this time is a failure.</summary>
    public required float RequestTimeoutInSeconds { get; init; }

    public void GetSocialData(Action<List<ISocialData>>? responseCallback, Action? onFailCallback) => Ask(
        ExtensionRequestTypes.GetSocialData,
        socialDataFactory.CreateGetSocialRequestData,
        answer => responseCallback?.Invoke(socialDataFactory.CreateSocialData(answer)),
        onFailCallback);

    /// <summary>
    /// A link that the server accepts after the time-out is still reported, following the failure: it has been made, and a game that
    /// did not know would back its own save up over the linked user's.
    /// </summary>
    public void SendSocialData(string? selectedUsername, Action<Response>? responseCallback, Action? onFailCallback) => Ask(
        ExtensionRequestTypes.SendSocialData,
        userNames => socialDataFactory.CreateSendSocialRequestData(userNames, selectedUsername),
        responseCallback,
        onFailCallback);

    private Dictionary<string, string> LoadUserNames() =>
        socialLoginProviders.Where(provider => provider.IsLoggedIn && !string.IsNullOrEmpty(provider.UserId))
            .ToDictionary(provider => provider.ProviderName, provider => provider.UserId!);

    private void Ask(
        ExtensionRequestTypes type,
        Func<Dictionary<string, string>, MessagePackAllowedTypeDictionary> payloadFor,
        Action<Response>? onOk,
        Action? onFail)
    {
        if (LoadUserNames() is not { Count: > 0 } userNames)
        {
            onFail?.Invoke();
            return;
        }

        var timeout = ScheduleIn(onFail, RequestTimeoutInSeconds);
        CallEvent(ServerRequests.Once(this, (int)type, payloadFor(userNames), OnAnswer));

        void OnAnswer(Response answer)
        {
            var isInTime = !timeout.IsDone;
            timeout.Stop();
            if (answer.Status == StatusType.Ok && (isInTime || type == ExtensionRequestTypes.SendSocialData))
            {
                onOk?.Invoke(answer);
            }
            else if (isInTime)
            {
                onFail?.Invoke();
            }
        }
    }
}
