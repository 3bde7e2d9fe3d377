/*
 * Builds the scene trees of the text and picture bubbles in code and hands their nodes to the
 * components. Both keep the name in a header, inset the body by the header's height, and give the
 * fading "Message" group to the animator. The text bubble also has a side group with the avatar
 * and the dots, which stays outside that fade.
 */
namespace Vestrel.Folivar.Story;

internal static class TextingBubbleTemplates
{
    public const float AvatarSize = 108;
    public const float AvatarGap = 30;

    private const float DotsCycle = 0.9f;

    private static readonly Insets UnderName = new(Top: TextingBubble.NameHeaderHeight);

    public static TextingBubble Text()
    {
        var name = Name();
        var text = TextStyle.Chat.Left.Dress(new Label()).On("Text").Fill(Insets.Symmetric(TextingBubble.TextPadding.X, TextingBubble.TextPadding.Y));
        var (plate, dotsPlate) = (TextingPlate.Build(), TextingPlate.Build());
        var message = Kit.Fader("Message").Fill().With(name, Kit.Group("Body").Fill(UnderName).With(plate, text));
        var dots = Kit.Fader("Dots", alpha: 0).Place(Anchor.BottomLeft).Size(196, 104).With(dotsPlate, Dot(0), Dot(1), Dot(2));
        // The x offset is -108 - 30 = -138, which leaves a gap of 30 between the avatar and the
        // bubble's left edge.
        var avatar = Avatar.Build(AvatarSize).Place(Anchor.BottomLeft, -AvatarSize - AvatarGap, -6);
        var side = Kit.Group("Side").Fill().With(avatar, dots);
        var root = Kit.Group("TextingBubble").Size(780, 0).With(side, message);

        return root.Add(new TextingBubble(
            root.Add(new TextingBubbleAnimator(message)), name, text, [plate, dotsPlate], [plate, side], dots, dots.Add(new UIAnimator()), avatar)
        {
            DotsWobbleClip = Wobble(),
        });
    }

    public static TextingBubbleImage Picture()
    {
        var name = Name();
        var image = Kit.Picture("Picture", ImageFit.Cover, Metrics.CoverRadius).Fill(12);
        var message = Kit.Fader("Message").Fill().With(name, Kit.Plate("Mount", Color.White, 40).Fill(UnderName).With(image));
        var root = Kit.Group("TextingBubbleImage").Size(760, 622).With(message);
        return root.Add(new TextingBubbleImage(root.Add(new TextingBubbleAnimator(message)), image, name));
    }

    private static LocalizedText Name()
    {
        var name = Kit.Label(TextStyle.Caption.Left, table: LocalizationTables.Characters).Named("Name")
            .Across(Anchor.Top, TextingBubble.NameHeaderHeight - 6, margin: 16);
        (name.Wrap, name.MinFontSize) = (false, name.FontSize);
        return name;
    }

    /// <summary>
    /// Indices 0, 1 and 2 give x positions -44, 0 and 44, and alphas 1, 0.7 and 0.4.
    /// </summary>
    private static Shape Dot(int index) => Kit.Disc($"Dot{index}", Palette.Dusk.WithAlpha(1 - index * 0.3f), 26).At((index - 1) * 44, 0);

    /// <summary>
    /// The clip finds its targets by the node names that Dot gives, so the two must change
    /// together. The dots set off at 0.02, 0.16 and 0.30 seconds; the last is down again at 0.70,
    /// which leaves a short rest before the loop of 0.9 starts over.
    /// </summary>
    private static Clip Wobble() => Enumerable.Range(0, 3).Aggregate(new Clip("Wobble") { Loops = true }.Lasting(DotsCycle), (clip, index) =>
    {
        var start = 0.02f + index * 0.14f;
        return clip.NudgeY(Curve.From(0).Hold(until: start).To(14, at: start + 0.2f).To(0, at: start + 0.4f, Ease.InQuad), $"Dot{index}");
    });
}
