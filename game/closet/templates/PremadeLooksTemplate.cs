/*
 * Builds the screen on which a reader pages through ready-made looks and confirms one. Build works
 * from the inside out: figure and silhouette, then dots, arrows, hint and action button, then the
 * controller that receives them all as Parts. Clicks are connected last because their handlers
 * belong to that controller. Dot and ActionButton make the smaller pieces, and the caller places
 * the controller that Build returns.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>The figure between two arrows, in front of the story's own place.</summary>
internal static class PremadeLooksTemplate
{
    /// <summary>
    /// Shared by the sheet, the hint and the ribbon, so a change moves them together: the hint sits
    /// at 380 + 70 = 450 and the ribbon at 380 / 2 = 190.
    /// </summary>
    private const float PanelHeight = 380;
    private const float FigureScale = 46;
    private const float PriceWidth = 260;
    private const float ButtonWidth = 480;

    public static PremadeLooksController Build(SharedAssets shared, StoryLookSaver saver)
    {
        // Stand scales its children by FigureScale, so the silhouette is sized in the canvas's own
        // units, not in those of the screen. It starts at PositionOffScreen.
        var figures = new ProfileClosetCharacterProvider(shared.LookConfig).On("Figures");
        var silhouette = Kit.Picture("Silhouette").Size(FigureCanvas.Units.X, FigureCanvas.Units.Y)
            .At(PremadeLooksCharacterController.PositionOffScreen, 0).Having(new AsyncSprite("closet_silhouette"));
        var character = Kit.Group("Stand").At(0, 70).Scaled(FigureScale).With(figures, silhouette)
            .Add(new PremadeLooksCharacterController(figures, silhouette, shared.Closet));

        // The row starts empty and without width. Its controller gets Dot as a factory, so the
        // number of dots is not fixed here.
        var dotRow = Kit.Group("Dots").Place(Anchor.Bottom, y: 204).Size(0, 40);
        var dots = dotRow.Add(new PremadeLooksDotController(dotRow, Dot));
        var action = ActionButton().Place(Anchor.Bottom, y: 56);
        var left = ClosetPieces.Arrow("PreviousLook", pointsLeft: true, size: 120).Place(Anchor.Left, x: Metrics.Margin);
        var right = ClosetPieces.Arrow("NextLook", pointsLeft: false, size: 120).Place(Anchor.Right, x: -Metrics.Margin);
        // The icon spans 36 to 156, so the label's left inset of 190 leaves 34 between them.
        var hint = Kit.Card("Hint", Metrics.CellRadius).Place(Anchor.Bottom, y: PanelHeight + 70).Size(900, 190)
            .With(Kit.Icon("icon_hanger", 120).Place(Anchor.Left, x: 36))
            .With(Kit.Label(TextStyle.Strong.OnPaper.Left, "Open the closet and put together a look of your own.")
                .Fill(new Insets(190, 20, 36, 20)));
        var title = Kit.Label(TextStyle.Title.Sized(60), "Choose your look").Across(Anchor.Bottom, 90, y: 260, Metrics.Margin);
        // One fader holds the controls so that Completion can be given them as a single item. The
        // completion itself is added beside the fader, not inside it.
        var controls = Kit.Fader("Controls").Fill().With(title, dotRow, action, left, right, hint);
        var completion = ClosetPieces.Completion([controls], ribbonY: PanelHeight / 2);

        var parts = new PremadeLooksController.Parts(dots, character, action, left, right, hint, completion);
        var controller = Kit.Plate("PremadeLooks", Palette.Night.WithAlpha(0.35f)).Fill()
            .With(Kit.Glow(Palette.LanternLight.WithAlpha(0.45f), 1700).At(0, 150))
            .With(character, ClosetPieces.Sheet(PanelHeight), controls, completion)
            .Add(new PremadeLooksController(shared.Closet, saver, shared.Reading, shared.GameSystems, shared.UI, parts));
        left.Clicked.Add(controller.LeftArrowClicked);
        right.Clicked.Add(controller.RightArrowClicked);
        action.Button.Clicked.Add(controller.OnButtonClicked);
        return controller;
    }

    private static SceneObject Dot() =>
        Kit.Group("Dot").Place(Anchor.Left).Size(70, 40)
            .With(Kit.Disc("Well", Palette.Twilight, 24), Kit.Disc("Fill", Palette.Lantern, 30));

    /// <summary>
    /// The whole is 480 + 260 = 740 wide. The plate's left inset of -60 stretches it beyond the
    /// price group, to 320, towards the button, which is added after the price. The caption starts
    /// empty.
    /// </summary>
    private static PremadeLooksActionButton ActionButton()
    {
        var button = Kit.Button("ConfirmLookButton", "", width: ButtonWidth);
        var icon = Kit.Picture("Icon").Place(Anchor.Right, x: -48).Size(68);
        var amount = Kit.Label(TextStyle.Heading).Named("Amount").Place(Anchor.Left).Size(160, 80);
        var price = Kit.Group("Price").Place(Anchor.Right).Size(PriceWidth, Metrics.ButtonHeight - 16)
            .With(Kit.Plate("Plate", Palette.Twilight, Metrics.CellRadius).Fill(new Insets(Left: -60)), amount, icon)
            .Add(new PriceTag(icon, amount));
        return Kit.Group("Action").Size(ButtonWidth + PriceWidth, Metrics.ButtonHeight).With(price, button)
            .Add(new PremadeLooksActionButton(button, price));
    }
}
