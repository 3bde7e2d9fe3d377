/*
 * Builds the hidden item view on a canvas of its own and connects it to the showcase instruction
 * through one controller. Both callbacks come from elsewhere, the tap handler from the HUD and the
 * scheduling from the speech hub, so this section is built after those two.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The view in which the conversation scene presents an item.</summary>
public static class ShowcaseSection
{
    /// <summary>
    /// Common centre of the picture, rays, glow and sparkles, so that they move together; the
    /// caption has its own position.
    /// </summary>
    private const float ItemY = 210;

    public static void Build(Stage stage, IConversationSceneCleaner cleaner, Action<PointerEvent> onTap, Action scheduleTapToContinue)
    {
        var view = View();
        stage.Canvas("Showcase", StageLayers.Foreground).With(view);
        var showcase = stage.Add(new ItemShowcaseController(view, cleaner, onTap, scheduleTapToContinue));
        stage.Instructions.Add("showcase", () => new ItemShowcaseInstruction(showcase, stage.Instructions));
    }

    private static ItemShowcaseView View()
    {
        var picture = Kit.Picture("Item").Size(760).At(0, ItemY);
        var description = Kit.Label(TextStyle.Bubble, table: LocalizationTables.Conversation).Named("Description");
        // The height starts at 0 and follows the description. With its pivot at the top, at -330,
        // the card grows downwards, away from the picture, whose lower edge is at 210 - 380 =
        // -170.
        var caption = Kit.Card("Caption", Metrics.CellRadius).Size(Metrics.PopupWidth, 0)
            .Column(padding: Insets.Symmetric(Metrics.Margin, 40)).FitHeight();
        var root = Kit.Fader("ItemShowcaseView").Fill().Inactive().With(
            new Shape { Color = Palette.Dim }.On("Veil").Fill(),
            Kit.Icon("showcase_rays", 1500).At(0, ItemY).Having(new AnimatedObject { ActiveLifecycleAnimation = Clips.Spin(seconds: 60) }),
            Kit.Glow(Palette.LanternLight.WithAlpha(0.55f), 1000).At(0, ItemY),
            picture.Having(new AnimatedObject { ActiveLifecycleAnimation = Clips.Bob(height: 18, seconds: 3) }),
            Sparkle(72, x: -380, y: 330, seconds: 1.7f),
            Sparkle(48, x: 390, y: 220, seconds: 1.3f),
            Sparkle(56, x: 330, y: -300, seconds: 2.1f),
            caption.PivotAt(Anchor.Top).At(0, -330).With(description));
        return root.Add(new ItemShowcaseView(picture, description, caption, root));
    }

    /// <summary>
    /// The offset is from the item's centre, so y: -300 ends up at -90. Each sparkle is given a
    /// different period, which keeps them from pulsing in step.
    /// </summary>
    private static Image Sparkle(float size, float x, float y, float seconds) =>
        Kit.Glyph("sparkle", size, Palette.LanternLight).At(x, ItemY + y)
            .Having(new AnimatedObject { ActiveLifecycleAnimation = Clips.Pulse(seconds) });
}
