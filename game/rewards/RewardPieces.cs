namespace Vestrel.Folivar.Rewards;

/// <summary>The reward views in their usual look, for the templates of every screen that gives something.</summary>
public static class RewardPieces
{
    private const float AmountHeight = 48;
    private const string BoxPath = "Box";
    private const string ClosedPath = "Box/Closed";
    private const string OpenPath = "Box/Open";
    private const string RewardPath = "Reward";

    /// <summary>A picture of this size, with its amount below it.</summary>
    public static SingleRewardWithAmountView Reward(float size = 120, TextStyle? style = null)
    {
        var picture = Kit.Picture("Picture").Size(size).At(0, AmountHeight / 2);
        var amount = Kit.Label(style ?? TextStyle.Count).Named("Amount").Across(Anchor.Bottom, AmountHeight, margin: -12);
        return Kit.Group("Reward").Size(size, size + AmountHeight).With(picture, amount)
            .Add(new SingleRewardWithAmountView(picture, amount));
    }

    public static MultipleRewardsWithAmountView Row(int count, float size = 120, TextStyle? style = null, float gap = Metrics.Gap)
    {
        var cells = Enumerable.Range(0, count).Select(_ => Reward(size, style)).ToList();
        return Kit.Group("Rewards").Size((count * (size + gap)) - gap, size + AmountHeight).Row(gap)
            .With([.. cells])
            .Add(new MultipleRewardsWithAmountView(cells));
    }

    /// <summary>Starts hidden. Its object is the point that its tip touches.</summary>
    public static SingleResourceTooltip Tooltip()
    {
        var reward = Reward(104, TextStyle.Count.OnPaper);
        var card = Kit.Plate("Card", Palette.Paper, Metrics.CoverRadius).Place(Anchor.Bottom, y: 22).Size(180, 188).With(reward);

        // It stands out from the paper of the popup that it shows over, as the text tooltip does.
        card.Shadow = new Shadow(Palette.Night.WithAlpha(0.55f), new Vector2(0, -6), Blur: 24);
        var bubble = Kit.Group("Bubble").With(Kit.Plate("Tip", Palette.Paper, 4).Size(34).Rotated(45).At(0, 26), card);

        return Kit.Group("ResourceTooltip").With(bubble).Inactive().Add(new SingleResourceTooltip(reward, bubble, card.SceneObject));
    }

    public static GiftRewardView Gift(SharedAssets shared)
    {
        var picture = Kit.Picture("Picture").Size(200).At(0, 20);
        var amount = Kit.Label(TextStyle.Heading.Sized(72)).Named("Amount").Size(360, 90).At(0, 165);
        amount.Outline = new Outline(Palette.Ink, 8);
        var reward = Kit.Group(RewardPath).At(0, 170).With(Kit.Glow(Palette.LanternLight.WithAlpha(0.7f), 520), picture, amount);
        var box = Kit.Group(BoxPath).At(0, -150).With(
            Kit.Icon("icon_gift", 440).Named("Closed"),
            Kit.Icon("icon_gift_open", 440).Named("Open").Inactive());

        var root = Kit.Group("Gift").Size(600, 760).With(box, reward);
        return root.Add(new GiftRewardView(shared.UI, amount, picture, reward, root.Add(new UIAnimator()))
        {
            OpenGiftAnimation = OpenGiftClip(),
            CloseGiftAnimation = CloseGiftClip(),
        });
    }

    /// <summary>A point to place in a scene, where rewards of one kind land.</summary>
    public static GenericResourceSceneObjectTarget Target(SharedAssets shared, GenericResourceTarget target) =>
        new GenericResourceSceneObjectTarget(shared.InteractiveObjects, target).On($"{target}Target").Size(96);

    private static Clip OpenGiftClip() => new Clip("OpenGift")
        .Rotation(Curve.From(0).To(6, at: 0.08f).To(-6, at: 0.18f).To(0, at: 0.28f), BoxPath)
        .ScaleY(Curve.From(1).To(0.86f, at: 0.26f).To(1, at: 0.5f, Ease.OutBack), BoxPath)
        .Active(Curve.From(1).Hold(until: 0.27f).To(0, at: 0.28f), ClosedPath)
        .Active(Curve.From(0).Hold(until: 0.27f).To(1, at: 0.28f), OpenPath)
        .Scale(Curve.From(0).Hold(until: 0.28f).To(1, at: 0.6f, Ease.OutBack), RewardPath)
        .NudgeY(Curve.From(-220).Hold(until: 0.28f).To(0, at: 0.6f, Ease.OutCubic), RewardPath);

    // The gift has been given: the box stays open, and only settles as it is emptied, before it leaves.
    private static Clip CloseGiftClip() => new Clip("CloseGift")
        .ScaleY(Curve.From(1).Hold(until: 0.16f).To(0.9f, at: 0.22f).To(1, at: 0.36f, Ease.OutBack), BoxPath);
}
