/*
 * Builds the object trees of the generic popups and registers a builder for each under its address
 * in the catalogue. A builder takes a frame from Kit.Popup, makes the parts, and gives frame.Menu
 * the view first and then the parts to lay out. The same part goes to the view's constructor and
 * into the layout, so the view drives the very objects on screen. Register has to run before a
 * popup is asked for by its address.
 */
namespace Vestrel.Folivar.UIComponents;

internal static class PopupTemplates
{
    public static void Register(SharedAssets shared)
    {
        // Builders are passed as delegates; the two lambdas capture shared, whose Resources is
        // read only when they run.
        Catalogue.AddTemplate(PopupAddresses.Generic, Generic);
        Catalogue.AddTemplate(PopupAddresses.WithPrice, () => WithPrice(shared));
        Catalogue.AddTemplate(PopupAddresses.WithResource, () => WithResource(shared));
        Catalogue.AddTemplate(PopupAddresses.WithXButton, WithXButton);
        Catalogue.AddTemplate(PopupAddresses.Blocker, Blocker);
        Catalogue.AddTemplate(PopupAddresses.ConnectionStatus, ConnectionStatus);
    }

    private static GenericPopupView Generic()
    {
        var frame = Kit.Popup(PopupAddresses.Generic, emblem: "icon_logo");
        var (text, ok, confirm, cancel) = (Kit.Message(), Button("OkButton"), Button("ConfirmButton"), Button("CancelButton"));
        // OK has a row to itself, and cancel and confirm share the other. The view gets the rows
        // besides the buttons, so it can reach a whole row at once.
        var (one, two) = (Kit.ButtonRow(ok.Button), Kit.ButtonRow(cancel.Button, confirm.Button));

        return frame.Menu(new GenericPopupView(frame.Title, text, one, two, ok, confirm, cancel), text, one, two);
    }

    private static GenericPopupViewWithPrice WithPrice(SharedAssets shared)
    {
        var frame = Kit.Popup(PopupAddresses.WithPrice, emblem: "icon_logo");
        var (text, price) = (Kit.Message(), Kit.Price());
        // The price is made first, because it goes inside the button as well as to the view.
        var buy = Kit.PriceButton("BuyButton", "", price, width: 560);
        var holder = Kit.ButtonRow().With(buy);
        Kit.Shining(buy.Face);

        return frame.Menu(new GenericPopupViewWithPrice(shared.Resources, frame.Title, text, price, buy, holder), text, holder).UnderHud();
    }

    private static GenericPopupViewWithResource WithResource(SharedAssets shared)
    {
        var frame = Kit.Popup(PopupAddresses.WithResource, emblem: "icon_gift", closeButton: false);
        var (text, claim) = (Kit.Message(), Kit.Button("ClaimButton", "Claim"));
        var rewards = Kit.Group("Rewards").Grid(WidgetTemplates.RewardSize.X, WidgetTemplates.RewardSize.Y, Metrics.Gap, align: Anchor.Top);
        // The rewards group is still empty here; the view gets it together with a template for its
        // cells.
        var view = new GenericPopupViewWithResource(
            shared.Resources, frame.Title, text, claim, rewards, Template.Of(WidgetTemplates.Reward));
        // A frame without an emblem is simply not given the shake.
        frame.Emblem?.Add(new SynchronizedAnimatedObject { ActiveLifecycleAnimation = Clips.Shake().Lasting(2) });

        return frame.Menu(view, text, rewards, Kit.ButtonRow(claim)).UnderHud();
    }

    private static GenericPopupViewWithXButton WithXButton()
    {
        var frame = Kit.Popup(PopupAddresses.WithXButton, emblem: "icon_hourglass");
        var (text, confirm) = (Kit.Message(), Button("ConfirmButton"));

        return frame.Menu(new GenericPopupViewWithXButton(frame.Title, text, confirm), text, Kit.ButtonRow(confirm.Button));
    }

    private static GenericPopupBlockerView Blocker()
    {
        var frame = BlockerFrame(PopupAddresses.Blocker, "glyph_warning");
        var (text, confirm) = (Kit.Message(), Button("ConfirmButton"));

        return frame.Menu(new GenericPopupBlockerView(frame.Title, text, confirm, frame.Dimming), text, Kit.ButtonRow(confirm.Button));
    }

    private static ConnectionStatusPopupView ConnectionStatus()
    {
        var frame = BlockerFrame(PopupAddresses.ConnectionStatus, "glyph_wifi_off");
        // The spinner starts inactive and later shares the row with the confirm button.
        var (text, confirm, spinner) = (Kit.Message(), Button("ConfirmButton"), Kit.Spinner(104, Palette.Coral).Inactive());
        var view = new ConnectionStatusPopupView(frame.Title, text, confirm, frame.Dimming, spinner);

        return frame.Menu(view, text, Kit.ButtonRow(confirm.Button).With(spinner));
    }

    private static PopupFrame BlockerFrame(string name, string emblem)
    {
        var frame = Kit.Popup(name, emblem: emblem, closeButton: false);
        frame.Emblem?.Color = Palette.Lantern;
        // Overriding the sorting places the popup by SortingOrders.Blockers instead of by its
        // place in the tree, so it needs no parent canvas.
        frame.Root.Add(new Canvas { SortingOrder = SortingOrders.Blockers, OverridesSorting = true });
        return frame;
    }

    private static GenericPopupButton Button(string name)
    {
        var button = Kit.Button(name, "");
        // The component sits on the button's own object and also refers to it; layouts take its
        // Button, views take the component.
        return button.Add(new GenericPopupButton(button));
    }
}
