/*
 * Registers how the privacy objects are built, each under its type's name. PrivacyTask and
 * PrivacyPolicyController ask for them by those same names, so a name must match on both sides.
 */
namespace Vestrel.Folivar.Privacy;

internal static class PrivacyTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(
            nameof(AdvertisingIdentifierController),
            () => new AdvertisingIdentifierController(new AdvertisingHandlerAndroid()).On(nameof(AdvertisingIdentifierController)));
        // The listener goes on the controller's object because PrivacyTask looks for it there.
        // Both get the same consent service, so the listener hears the notice that the controller
        // shows.
        Catalogue.AddTemplate(
            nameof(DidomiController),
            () => Consent(shared).On(nameof(DidomiController)).Having(new DidomiListener(shared.Consent)));
        Catalogue.AddTemplate(
            nameof(PrivacyPolicyController),
            () => new PrivacyPolicyController(shared.MarketingState).On(nameof(PrivacyPolicyController)));
        Catalogue.AddTemplate(nameof(PrivacyPopupView), () => Popup(shared));
    }

    /// <summary>Not on an object yet.</summary>
    public static DidomiController Consent(SharedAssets shared) =>
        new(shared.Consent, shared.Settings.Service("consentApiKey"), shared.Settings.Service("consentNoticeId"));

    private static PrivacyPopupView Popup(SharedAssets shared)
    {
        // There is no close button, and a tap on the background is ignored below, so accepting is
        // the one way on.
        var frame = Kit.Popup(nameof(PrivacyPopupView), "Before we begin", emblem: "icon_logo", closeButton: false);
        var text = Kit.Label(TextStyle.Body.Sized(44).In(Palette.Paper) with { LineSpacing = 1.5f }).Named("Terms");
        var accept = Kit.Button("AcceptButton", "Accept");
        var view = new PrivacyPopupView(shared.Profiles, text) { ShouldCloseOnBackgroundTap = false };
        accept.Clicked.Add(view.ConfirmButtonClicked);
        // A sorting order of its own puts the popup on the level of the tutorials, whatever canvas
        // it is under.
        frame.Root.Add(new Canvas { SortingOrder = SortingOrders.Tutorials, OverridesSorting = true });

        // The links are pale green, which needs the dark behind it.
        return frame.Menu(view, Kit.Panel("Notice").Column(padding: Insets.Symmetric(48, 40)).With(text), Kit.ButtonRow(accept));
    }
}
