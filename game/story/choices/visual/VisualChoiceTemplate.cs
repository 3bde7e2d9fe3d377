/*
 * Lays out the visual choice in code and hands the finished parts to VisualChoiceView. Pictures
 * and Portraits share View and differ only in card height. The grid receives Row and Card as
 * templates, so it can make as many as the options need. Card builds the layers that
 * VisualChoiceOptionCell later fills and switches.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The view of a visual choice: two cards to a row, under the question.</summary>
internal static class VisualChoiceTemplate
{
    /// <summary>
    /// Two cards and a gap take 2 * 510 + 40 = 1060. The grid divides its width by this one, so a
    /// wider card may leave one to a row.
    /// </summary>
    private const float CardWidth = 510;
    private const float CaptionHeight = 124;
    private const float Gap = 40;
    private const float ViewportHeight = 1400;

    public static Template<VisualChoiceView> Pictures(SharedAssets shared) => Template.Of(() => View(shared, cardHeight: 620));

    public static Template<VisualChoiceView> Portraits(SharedAssets shared) => Template.Of(() => View(shared, cardHeight: 600));

    private static VisualChoiceView View(SharedAssets shared, float cardHeight)
    {
        var question = TextStyle.Title.Dress(new Label()).On("Question").Place(Anchor.Top, y: -230).Size(Metrics.PopupWidth, 220);
        // The minimum equals the viewport's height, so few rows are centred and do not scroll. Two
        // rows of 620 with their gap take 1280 and fit into 1400; three take 1940 and scroll.
        var rows = Kit.Group("Rows").Column(Gap, Insets.Symmetric(0, Gap), Anchor.Center).FitHeight(min: ViewportHeight);
        var scroll = Kit.VerticalScroll("Cards", rows).Place(Anchor.Top, y: -480).Size(Metrics.ContentWidth + Gap, ViewportHeight);
        // The borders mark the viewport's two edges, at about -480 and at -480 - 1400 = -1880, so
        // they must move with the scroll view.
        Graphic[] borders = [Border(y: -478), Border(y: -480 - ViewportHeight)];
        var grid = new VisualChoiceGrid(scroll, Template.Of(() => Row(cardHeight)), Template.Of(() => Card(shared, cardHeight)), borders);
        // The central pivot lets the button scale up and shake around its middle, although it is
        // anchored to the bottom.
        var confirm = Kit.Button("ConfirmButton", "Confirm", width: 620).Place(Anchor.Bottom, y: 230).PivotAt(Anchor.Center);

        var root = Kit.Fader("VisualChoiceView").Fill()
            .With([new Shape { Color = Palette.Dim }.On("Veil").Fill(), question, scroll, .. borders, confirm]);
        return root.Add(new VisualChoiceView(
            shared.Profiles, shared.Narrative, shared.Resources, shared.Story, root, question, grid, confirm, confirm.Add(new UIAnimator()))
        {
            ShakeClip = Clips.Shake(),
        });
    }

    private static Shape Border(float y) => Kit.Divider(Palette.Haze).Across(Anchor.Top, height: 3, y, Metrics.Margin);

    private static LayoutGroup Row(float height) =>
        Kit.Group("Row").Size(0, height).Add(new RowLayout { Gap = Gap, Alignment = Anchor.Center });

    private static VisualChoiceOptionCell Card(SharedAssets shared, float height)
    {
        const float frame = 14;
        const float radius = Metrics.CellRadius - frame / 2;
        // The three pictures share one well, and the cell activates the one that suits the choice
        // type. An item keeps a margin of 36, while places and avatars cover the well up to its
        // rounded corners.
        var item = Kit.Picture("Item").Fill(36);
        var place = Kit.Picture("Place", ImageFit.Cover, radius).Fill();
        var avatar = Kit.Picture("Avatar", ImageFit.Cover, radius).Fill();
        var cost = Cost();
        // The bottom inset leaves the caption its strip: a card 620 high keeps 620 - 14 - 124 =
        // 482 for the picture.
        var well = new Shape { Gradient = Gradient.Radial(Color.Hex(0x6A5CA8), Palette.Dusk), Radius = radius, IsHitTarget = false }
            .On("Well").Fill(new Insets(frame, frame, frame, CaptionHeight)).With(item, place, avatar, cost);
        var caption = TextStyle.Choice.Sized(46).Dress(new Label()).On("Caption")
            .Across(Anchor.Bottom, CaptionHeight - 16, y: 8, margin: 24);
        // The negative insets put the border 10 outside the card, and its radius grows by the same
        // 10 to follow the corners. It starts transparent; selecting the cell fades it in.
        var border =
            new Shape { Color = Palette.SeaLight, Alpha = 0, Radius = Metrics.CellRadius + 10, IsFilled = false, IsHitTarget = false }
            .On("SelectionBorder").Fill(new Insets(-10, -10, -10, -10 - Metrics.Lip));
        border.Outline = new Outline(Color.White, 12);
        var tick = Kit.Tick(88).Place(Anchor.TopRight, 4, 14);

        var button = Kit.Tappable(Kit.Card("Option", Metrics.CellRadius)).Size(CardWidth, height).With(well, caption, border, tick);
        return button.Add(new VisualChoiceOptionCell(shared.UI, button, item, place, avatar, caption, cost, border, tick));
    }

    private static PremiumCostContainer Cost()
    {
        var amount = Kit.Label(TextStyle.Count.Sized(42)).Named("Amount").Size(130, 70);
        // PremiumCostContainer sets the amount's x to -28 to stand beside this icon at 46, so its
        // constants must change along with these sizes.
        var icon = Kit.Picture("Icon").Size(58).At(46, 0);
        return new Shape { Color = Palette.Night, Radius = Metrics.Round, Outline = new Outline(Palette.Lantern, 4), IsHitTarget = false }
            .On("Price").Place(Anchor.Bottom, y: 18).Size(200, 84).With(amount, icon).Add(new PremiumCostContainer(amount, icon));
    }
}
