/*
 * Carries a provider's name, a user id that may be null and an answer, fixed at construction.
 */
namespace Vestrel.Folivar.SocialLogin;

public sealed class UserSocialLogInEvent(object sender, string providerName, string? userId, string answer) : EventData(sender)
{
    public string ProviderName { get; } = providerName;

    public string? UserId { get; } = userId;

    public string Answer { get; } = answer;
}
