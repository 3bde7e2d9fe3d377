/*
 * Fills the Catalogue with the closet's popups, character provider and scene, each as an address
 * and a factory. Register only stores the factories; ProfileScene and BuyPopup run when theirs is
 * called, and read shared at that moment. Both follow one order: make the scene objects, hand them
 * to a controller or view, then add its methods to the buttons' Clicked, since the handlers do not
 * exist sooner.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Closet;

internal static class ClosetTemplates
{
    public static void Register(SharedAssets shared)
    {
        // Popup takes nothing from shared, so it is passed as it stands; the factories below
        // capture shared in a lambda.
        Catalogue.AddTemplate(EditNameView.Address, NameTemplates.Popup);
        Catalogue.AddTemplate(BuyPremiumItemsView.Address, () => BuyPopup(shared));
        Catalogue.AddTemplate(
            ProfileClosetCharacterProvider.Address,
            () => Kit.Fader(ProfileClosetCharacterProvider.Address, alpha: 0).Add(new ProfileClosetCharacterProvider(shared.LookConfig)));
        Catalogue.AddScene(SceneLoader.ProfileClosetScene, () => [ProfileScene(shared)]);
    }

    private static SceneObject ProfileScene(SharedAssets shared)
    {
        var ui = new InterfaceRoot(shared);
        var background = Kit.Picture("Background", ImageFit.Cover).Fill();
        var name = NameTemplates.Panel(shared);
        var home = Kit.RoundButton("HomeButton", "home", decides: false, color: Palette.Night).Place(Anchor.TopLeft, Metrics.Margin, ClosetPieces.HudY);
        // The name and Home lie outside screen.Root, in ClosetBar, so the screen receives their
        // GraphicGroups and must be built after them.
        var screen = ClosetScreenTemplate.Build(shared, name.SceneObject.GetOrAdd<GraphicGroup>(), home.Add(new GraphicGroup()));

        // Home and the name belong to the closet's own screen, beneath its popups: over "Make It Yours" only the balance stays in
        // reach, and Home cannot open "Leaving Closet" over it.
        var ownBar = Kit.Group("ClosetBar").Fill().Having(new SafeAreaAdjuster()).With(home, name);
        ui.Content.With(Kit.Backdrop(), background, screen.Root, ownBar);
        ui.TopHud.With(CurrencyBarTemplate.BuildForReading(shared).Place(Anchor.TopRight, -Metrics.Margin, ClosetPieces.HudY - 12));
        home.Clicked.Add(home.Add(new HomeButtonController(shared.GameSystems) { PressedByBackKey = home }).HomeButtonClicked);
        // Takes the screen, name and background built above, so it comes after them, and the save
        // button can only be connected once it exists.
        var controller =
            ui.Content.Add(new ProfileClosetController(shared.Closet, shared.UI, shared.GameSystems, screen, name, background));
        screen.SaveButton.Clicked.Add(controller.OnSaveLookClicked);
        return ui.Root;
    }

    private static BuyPremiumItemsView BuyPopup(SharedAssets shared)
    {
        // Each item counts with one gap, and one more gap closes the row: 3 items of 200 with gaps
        // of 20 would give 3 * 220 + 20 = 680. Being const, it needs all its terms to stay
        // constants.
        const float windowWidth = (BuyPremiumItemsView.MinItemsWithoutArrows * (ClosetCellTemplates.ItemWidth + Metrics.Gap)) + Metrics.Gap;

        var frame = Kit.Popup(BuyPremiumItemsView.Address, "Make It Yours", emblem: "icon_hanger", width: Metrics.ContentWidth);
        // The width of 0 is only a start: FitWidth sizes the row by its content, and it holds no
        // items yet.
        var row = Kit.Group("Items").Size(0, 340).At(0, 16).Row(Metrics.Gap).FitWidth().Having(new GraphicGroup { BlocksInput = false });
        var left = ClosetPieces.Arrow("LeftArrow", pointsLeft: true, size: 76).Place(Anchor.Left, x: -8);
        var right = ClosetPieces.Arrow("RightArrow", pointsLeft: false, size: 76).Place(Anchor.Right, x: 8);
        var window = Kit.Plate("Window", Palette.Dusk, Metrics.CellRadius).Size(windowWidth, 390)
            .Having(new RectClip { Insets = Insets.Symmetric(Metrics.Gap / 2, 0) });
        var holder = Kit.Group("Holder").Size(0, 390).With(window.With(row), left, right);
        var price = Kit.Price();
        var buy = Kit.PriceButton("BuyButton", "Buy and wear", price, width: 620);

        // The view gets the empty row's layout and a template for its cells, not finished cells.
        var parts = new BuyPremiumItemsView.Parts(
            holder, row.Require<RowLayout>(), Template.Of(ClosetCellTemplates.Item), price.Amount, left, right, buy);
        var view = new BuyPremiumItemsView(shared.Resources, shared.GameSystems, shared.UI, parts);
        left.Clicked.Add(view.MoveLeftClicked);
        right.Clicked.Add(view.MoveRightClicked);
        buy.Clicked.Add(view.BuyClicked);
        return frame.Menu(view, Kit.Message("Buy these once, and they stay in your closet."), holder, buy).UnderHud();
    }
}
