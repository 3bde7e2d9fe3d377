/*
 * Opens the terms popup on start unless the terms were accepted before. Confirming the popup sets
 * the flag in the marketing state, which is the same flag PrivacyTask waits for.
 */
using Vestrel.Folivar.Marketing;

namespace Vestrel.Folivar.Privacy;

internal sealed class PrivacyPolicyController(MarketingStateAccessor marketingStateAccessor) : VyrnBehaviour
{
    private readonly MarketingState _marketingState = marketingStateAccessor.MarketingState;

    public string PopupPrefabAddress { get; init; } = nameof(PrivacyPopupView);

    public bool Accepted => _marketingState.TermsAccepted;

    public void ShowPrivacyPolicyPopup() =>
        Assets.Instantiate<PrivacyPopupView>(PopupPrefabAddress, popup => popup.InitAndShow(() => _marketingState.TermsAccepted = true));

    protected override void OnStart()
    {
        if (!Accepted)
        {
            ShowPrivacyPolicyPopup();
        }
    }
}
