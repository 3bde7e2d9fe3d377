/*
 * Builds the objects of customer support. Register files the popup for unopened links under the
 * address that Browser.Open asks for, so it has to run before a link can fail. Controller makes
 * the support controller from the shared services and settings, but the desk is not installed
 * until Init is called on it.
 */
namespace Vestrel.Folivar.Support;

internal static class SupportTemplates
{
    /// <summary>
    /// The method itself is registered, not a finished popup, so nothing is built here.
    /// </summary>
    public static void Register() => Catalogue.AddTemplate(UnopenedLinkView.Address, UnopenedLink);

    public static HelpshiftController Controller(SharedAssets shared) =>
        new HelpshiftController(
            shared.SupportDesk, shared.ZoltUser, shared.PlayerState, shared.UserIdentification, shared.PurchaseState, shared.GameSystems)
        {
            PlatformId = shared.Settings.Service("supportPlatformId"),
            Domain = shared.Settings.Service("supportDomain"),
        }.On(nameof(HelpshiftController));

    private static UnopenedLinkView UnopenedLink()
    {
        var frame = Kit.Popup(UnopenedLinkView.Address, "Link not opened", emblem: "icon_logo");
        var message = Kit.Message("This computer could not open the address below. You can copy it and open it in your browser yourself.");
        var address = Kit.Label(TextStyle.Strong.Sized(40)).Named("Address");
        var reason = Kit.Label(TextStyle.Caption.OnPaper).Named("Reason");
        var (copy, ok) = (Kit.Button("CopyButton", "Copy address", ButtonLook.Quiet).WithDecides(false), Kit.Button("OkButton", "OK").WithDecides(false));
        // The view takes the labels and the copy button, so they are made first, and the clicks
        // can be attached only once the view exists.
        var view = new UnopenedLinkView(address, reason, copy);
        copy.Clicked.Add(view.CopyClicked);
        ok.Clicked.Add(view.Exit);
        frame.Root.Add(new Canvas { SortingOrder = SortingOrders.Notices, OverridesSorting = true });

        return frame.Menu(view, message, Kit.Panel("Link").Column(padding: Insets.Symmetric(40, 28)).With(address), reason,
            Kit.ButtonRow(copy, ok));
    }
}
