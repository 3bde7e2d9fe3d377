/*
 * Holds links and preregistration values that Decode fills from a decoder; the private setters
 * leave them read-only to other classes.
 */
namespace Vestrel.Folivar.Core;

public sealed class GameParameters : Parameters
{
    public string? PrivacyPolicyUrl { get; private set; }

    public string? TermsOfServiceUrl { get; private set; }

    /// <summary>The store's product id of the welcome gift.</summary>
    public string? PreregistrationRewardPackageId { get; private set; }

    public string? PreregistrationVersion { get; private set; }

    /// <summary>
    /// Each read passes the current value along as its default. All share one flag, which starts as
    /// true and becomes the result.
    /// </summary>
    public override bool Decode(IDecoder coder)
    {
        var complete = true;
        PrivacyPolicyUrl = coder.Read("privacyPolicyUrl", PrivacyPolicyUrl, ref complete);
        TermsOfServiceUrl = coder.Read("termsOfServiceUrL", TermsOfServiceUrl, ref complete);
        PreregistrationRewardPackageId = coder.Read("preregistrationReward", PreregistrationRewardPackageId, ref complete);
        PreregistrationVersion = coder.Read("preregistrationVersion", PreregistrationVersion, ref complete);
        return complete;
    }
}
