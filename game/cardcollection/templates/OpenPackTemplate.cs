/*
 * Builds the screen on which a card pack is torn open and its five cards are turned over. Build
 * lays out the pieces and hands them to an OpenPackView, while Slot makes one card with its button
 * and its own animator. The clips find their targets by name path, counted from the node that
 * holds the animator: the table for Sealed and Open, a slot's button for the flips. Renaming or
 * regrouping a node therefore means changing the clips' paths too.
 */
namespace Vestrel.Folivar.CardCollection;

internal static class OpenPackTemplate
{
    private const int SlotCount = 5;
    private const int SlotsInRow = 3;
    private const float CardWidth = 345;
    private const float TornAt = 0.35f;
    private const float DealtAt = 1.1f;
    private const float FlipSeconds = 0.5f;

    public static OpenPackView Build(SharedAssets shared)
    {
        var background = Kit.Picture("Background", ImageFit.Cover).Fill();
        background.IsHitTarget = true;
        var (whole, bottom, top, shards) = (Wrapper("Whole"), Wrapper("Bottom"), Wrapper("Top"), Wrapper("Shards"));
        // Made into a list because the same slots go into the rows and to the view; a lazy query
        // would create new ones on each pass.
        var slots = Enumerable.Range(0, SlotCount).Select(Slot).ToList();
        var rows = slots.Chunk(SlotsInRow).Select((row, index) => Kit.Group($"Row{index}").Row(Metrics.Gap).With([.. row]));
        var revealAll = Kit.Button("RevealAllButton", "Reveal All", width: 560).WithDecides(false).At(0, -760);
        var back = Kit.Button("BackToAlbumButton", "Back to the album", width: 560).WithDecides(false).At(0, -760).Inactive();
        var turnOver = Prompt("Tap a card to turn it over", y: 700);
        var touch = Kit.TapAnywhere("TearButton").With(Prompt("Tap to tear it open", y: -760));

        var table = Kit.Group("Table").Fill().With(
            AlbumPieces.Rays("Rays", Palette.Paper.WithAlpha(0.16f), 2000),
            Kit.Group("Cards").Size(Metrics.ContentWidth, 1100).Column(Metrics.Margin, align: Anchor.Center).With([.. rows]),
            Kit.Group("Controls").With(turnOver, revealAll, back),
            Kit.Group("Pack").With(whole, bottom, top, shards));
        var animator = table.Add(new StateAnimator(
            new AnimatorState("Sealed", Sealed()),
            new AnimatorState("Open", Open(), Trigger: OpenPackView.OpenTrigger)));
        var starStore = Kit.Fader("StarStore", alpha: 0).Place(Anchor.TopRight, -Metrics.Margin, -80).Size(200)
            .With(Kit.Disc("Well", Palette.Twilight, 200), Kit.Icon(AlbumPieces.StarIcon, 130))
            .Having(new InteractiveSceneObject(shared.InteractiveObjects));

        var view = new OpenPackView(
            shared.GameSystems, shared.Resources, shared.UI, shared.Profiles, animator, touch, slots,
            table.Add(new OpenPackPackageView(whole, background, bottom, top, shards)), revealAll, back, turnOver, starStore);
        view.ShouldCloseOnBackgroundTap = false;
        return AlbumPieces.Stage(view, background, table, starStore, touch);
    }

    private static AddressedImage Wrapper(string name) => Kit.Picture(name).Size(800, 1120);

    private static LocalizedText Prompt(string text, float y) => Kit.Label(TextStyle.Heading, text).Size(Metrics.ContentWidth, 80).At(0, y);

    /// <summary>
    /// The front and the duplicate plate begin inactive, so the back shows until a trigger picks a
    /// flip: CardTrigger ends on the face, StarTrigger on the face with the plate as well.
    /// </summary>
    private static OpenPackRewardView Slot(int index)
    {
        var back = Kit.Picture("Back").Fill();
        var newTag = AlbumPieces.NewTag();
        var front = AlbumPieces.Face(CardWidth).With(newTag).Inactive();
        var count = TextStyle.Heading.Sized(88).In(Palette.LanternLight).Dress(new Label()).On("Count").Size(CardWidth, 100).At(0, -90);
        var stars = Kit.Plate("Duplicate", Palette.Night.WithAlpha(0.82f), 24).Fill().Inactive().With(
            Kit.Icon(AlbumPieces.StarIcon, 170).At(0, 50),
            count,
            Kit.Label(TextStyle.Overline, "Duplicate").Across(Anchor.Top, 50, y: -32));
        var card = Kit.Group("Card").Size(CardWidth, CardWidth * AlbumPieces.CardAspect).With(back, front, stars);

        var button = Kit.TapArea($"Slot{index}").WithDecides(false).Size(CardWidth, CardWidth * AlbumPieces.CardAspect).With(card);
        var animator = button.Add(new StateAnimator(
            new AnimatorState("FaceDown", new Clip("FaceDown")),
            new AnimatorState("Card", Flip(), Trigger: OpenPackRewardView.CardTrigger),
            new AnimatorState("Stars", FlipToStars(), Trigger: OpenPackRewardView.StarTrigger)));
        return button.Add(new OpenPackRewardView(card, back, front, newTag, count, button, animator));
    }

    /// <summary>
    /// Steps between 0 and 1 instead of fading, by holding the old value until a thousandth of a
    /// second before the given time: switched on at 0.35, it is 0 until 0.349 and 1 at 0.35.
    /// </summary>
    private static Curve Switch(bool on, float at) => Curve.From(on ? 0 : 1).Hold(until: at - 0.001f).To(on ? 1 : 0, at);

    /// <summary>
    /// The card narrows to nothing at 0.25 s and is back to full width at 0.5 s. The sides change
    /// places at 0.25 s because the card then has no width, which hides the swap.
    /// </summary>
    private static Clip Flip() => new Clip("Flip")
        .ScaleX(Curve.From(1).To(0, at: FlipSeconds / 2, Ease.InQuad).To(1, at: FlipSeconds, Ease.OutBack), "Card")
        .ScaleY(Curve.From(1).To(1.1f, at: FlipSeconds / 2).To(1, at: FlipSeconds), "Card")
        .Active(Switch(on: false, FlipSeconds / 2), "Card/Back")
        .Active(Switch(on: true, FlipSeconds / 2), "Card/Face")
        .Event<OpenPackRewardView>(FlipSeconds, slot => slot.OnFlipAnimationEnd());

    /// <summary>
    /// Keeps all of Flip, its end event included, and adds the plate at the same hidden moment.
    /// </summary>
    private static Clip FlipToStars() => Flip().Active(Switch(on: true, FlipSeconds / 2), "Card/Duplicate");

    /// <summary>
    /// The pack rises by 24 and is back at 0 after two seconds, so the loop joins without a jump.
    /// Constant 0 curves keep the cards, the controls and the torn pieces off meanwhile.
    /// </summary>
    private static Clip Sealed()
    {
        var clip = new Clip("Sealed") { Loops = true }
            .NudgeY(Curve.From(0).To(24, at: 1, Ease.InOutSine).To(0, at: 2, Ease.InOutSine), "Pack");
        string[] hidden = ["Cards", "Controls", "Pack/Bottom", "Pack/Top", "Pack/Shards"];
        return hidden.Aggregate(clip, (sealing, path) => sealing.Active(Curve.From(0), path));
    }

    /// <summary>
    /// The shaking ends upright at 0.35 s, when the whole wrapper gives way to its torn parts. They
    /// move apart until 1.1 s and fade over the last 0.3 s.
    /// </summary>
    private static Clip Open()
    {
        var clip = new Clip("Open")
            .Rotation(Curve.From(0).To(5, at: 0.08f).To(-5, at: 0.18f).To(3, at: 0.27f).To(0, at: TornAt), "Pack")
            .Event(TornAt, _ => OpenPackView.PlaySound(OpenPackRewardView.FlipSound))
            .Active(Switch(on: false, TornAt), "Pack/Whole")
            .Active(Switch(on: true, TornAt), "Pack/Top")
            .Active(Switch(on: true, TornAt), "Pack/Bottom")
            .Active(Switch(on: true, TornAt), "Pack/Shards")
            .NudgeY(Curve.From(0, TornAt).To(420, at: DealtAt), "Pack/Top")
            .Rotation(Curve.From(0, TornAt).To(-22, at: DealtAt), "Pack/Top")
            .NudgeY(Curve.From(0, TornAt).To(-1100, at: DealtAt, Ease.InCubic), "Pack/Bottom")
            .Scale(Curve.From(0.8f, TornAt).To(1.7f, at: DealtAt), "Pack/Shards")
            .Alpha(Curve.From(1, DealtAt - 0.3f).To(0, at: DealtAt), "Pack")
            .Active(Switch(on: true, TornAt), "Cards")
            .Active(Switch(on: true, DealtAt + FlipSeconds), "Controls");

        // Slot 0 grows from 0.8 to 1.15 s and slot 4 from 1.12 to 1.47 s, before the controls
        // appear at 1.6 s. More slots or a longer delay use up that margin. The path repeats
        // Build's chunking: slot 4 is in Row1, as 4 / 3 gives 1.
        for (var index = 0; index < SlotCount; index++)
        {
            var start = DealtAt - 0.3f + (index * 0.08f);
            clip.Scale(Curve.From(0, start).To(1, at: start + 0.35f, Ease.OutBack), $"Cards/Row{index / SlotsInRow}/Slot{index}");
        }

        return clip;
    }
}
