/*
 * Separates signing in from its users: a provider supplies the authenticator, and Authenticate
 * yields the identity.
 */
namespace Vestrel.Authentication;

public interface IAuthenticator
{
    bool IsAuthenticated { get; }

    UserIdentificationData? UserIdentificationData { get; }

    Task<UserIdentificationData> Authenticate();
}

public interface IAuthenticatorProvider
{
    IAuthenticator Authenticator { get; }
}
