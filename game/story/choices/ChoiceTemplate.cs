/*
 * Builds the scene objects of a choice in code and wires them to their behaviours. Build makes the
 * option buttons, the countdown and the badge holder, then hands the same instances to the scene
 * group and to ChoiceView. Group, countdown and badge holder start inactive, and ChoiceView
 * switches them on when a choice is shown.
 */
namespace Vestrel.Folivar.Story;

internal static class ChoiceTemplate
{
    private const float OptionWidth = 987;
    private const float OptionHeight = 134;
    /// <summary>
    /// Measured from one option to the same point of the next: 168 less the height of 134 leaves a
    /// gap of 34.
    /// </summary>
    private const float OptionPitch = 168;
    private const float GapBelowBubble = 68;
    private const float BadgeScale = 0.72f;
    /// <summary>
    /// Must match the names given to the content group and the emoji picture in Option, since the
    /// emoji clip finds its target by this path.
    /// </summary>
    private const string EmojiPath = "Content/Emoji";

    public static ChoiceView Build(SharedAssets shared)
    {
        // The order matters: the view pairs the options with the buttons by index, and reports a
        // pick by that index.
        ChoiceOptionButton[] options = [.. Enumerable.Range(0, ChoiceView.MaxOptionsCount).Select(index => Option(shared, index))];
        var timer = Countdown();
        var badgeSize = Offers.OfferTemplates.HudButtonSize;
        var badge = Kit.Fader("BadgeHolder").Size(badgeSize.X, badgeSize.Y).Scaled(BadgeScale).Row().Inactive();
        return Kit.Group("ChoiceView").Inactive().With([.. options, timer, badge])
            .Add(new ChoiceView(
                shared.ConversationMode, shared.Narrative, shared.Profiles, shared.Resources, shared.GameSystems, shared.UI, options, timer,
                badge));
    }

    private static ChoiceOptionButton Option(SharedAssets shared, int index)
    {
        var plain = Plate("Plain", ButtonLook.Secondary, Palette.Sea);
        var premium = Plate("Premium", ButtonLook.Premium, Color.Hex(0xA85A16), Kit.Glint(), Kit.Streaks(OptionHeight).At(216, 0));
        // The plates sit in a group of their own, beside the content, so the dimming of a tap
        // leaves text and price at full strength.
        var foreground = Kit.Fader("Foreground").Fill().With(plain, premium);

        var text = TextStyle.Choice.Left.Dress(new Label()).On("Text");
        var emoji = Kit.Picture("Emoji").Size(92);
        var price = Kit.Price();
        var freeLabel = Kit.Label(TextStyle.Count.In(Palette.LanternLight), "Free");
        var free = Kit.Tag(freeLabel, Palette.Night).Named("Free").Size(0, 80);
        free.Radius = Metrics.Round;
        var content = Kit.Group("Content").Fill().Row(gap: 16, padding: new Insets(Left: 104, Top: 8, Right: 22, Bottom: 8))
            .With(text.Flexible(), emoji, price, free);

        // The options go downwards from the bubble. The offsets are -68 - 67 = -135 for the first,
        // then -303 and -471.
        var button = Kit.TapArea($"Option{index + 1}").Size(OptionWidth, OptionHeight)
            .At(0, -GapBelowBubble - OptionHeight / 2 - index * OptionPitch).With(foreground, content);
        // The emoji has a fader of its own because it appears after the option, in a second clip.
        var face = new ChoiceOptionFace(text, foreground, plain, premium, price, free, emoji.Add(new GraphicGroup()), emoji);
        return button.Add(new ChoiceOptionButton(shared.UI, button, button.Add(new GraphicGroup()), button.Add(new UIAnimator()), face)
        {
            ShowOptionClip = Clips.SlideIn(new Vector2(0, -60)),
            ShowEmojiClip = new Clip("ShowEmoji")
                .Alpha(Curve.From(0).To(1, at: 0.12f), EmojiPath)
                .Scale(Curve.From(0.3f).To(1, at: 0.3f, Ease.OutBack), EmojiPath),
        });
    }

    /// <summary>
    /// Plates and bullets are no hit targets, which leaves the tap to the TapArea around them.
    /// </summary>
    private static Shape Plate(string name, ButtonLook look, Color bullet, params ISceneMember[] shine) => new Shape
    {
        Gradient = look.Sheen,
        Radius = Metrics.CellRadius,
        Shadow = new Shadow(look.Lip, new Vector2(0, -Metrics.Lip)),
        IsHitTarget = false,
    }.On(name).Fill().With([.. shine, Bullet(bullet)]);

    private static Shape Bullet(Color color) =>
        new Shape { Path = new("M20 0Q24 16 40 20Q24 24 20 40Q16 24 0 20Q16 16 20 0Z", 40, 40), Color = color, IsHitTarget = false }
            .On("Bullet").Place(Anchor.Left, x: 40).Size(40);

    private static ChoiceTimer Countdown()
    {
        // The box starts at the name tab; it is wide enough to put the dial, in its middle, beyond the bubble's tail.
        const float boxWidth = 900;
        const float dialSize = 124;
        // The ring that ChoiceTimer empties through FillAmount, lying over the darker track.
        var fill = Kit.Icon("timer_ring", 108);
        (fill.Kind, fill.FillDirection) = (ImageKind.Filled, FillDirection.Anticlockwise);
        var seconds = TextStyle.Heading.Dress(new Label()).On("Seconds").Size(72);
        var root = Kit.Group("ChoiceTimer").Size(boxWidth, dialSize).Inactive().With(Kit.Disc("Case", Palette.Night, dialSize).At(0, 20)
            .With(Kit.Disc("Track", Palette.Twilight, 106), Kit.Disc("Dial", Palette.Night, 80), fill, seconds));
        return root.Add(new ChoiceTimer(fill, seconds, root.Add(new GraphicGroup())));
    }
}
