namespace Vestrel.Folivar.Offers;

/// <summary>The pieces of every offer's views. An offer's look replaces their pictures and colours.</summary>
internal static class OfferParts
{
    public static OfferTimer Timer()
    {
        var time = Kit.Label(TextStyle.Count.Sized(34)).Named("Time").Fill(new Insets(Left: 70, Right: 18));
        var icon = Kit.Picture("Icon", address: "icon_hourglass").Place(Anchor.Left, x: 16).Size(52);
        var plate = Kit.Picture("Countdown", address: "offer_timer_plate").Size(320, 64).With(icon, time);
        return plate.Add(new OfferTimer(time, plate, icon));
    }

    public static OfferTitle Title(float width)
    {
        var text = Kit.Label(TextStyle.Title.Sized(width / 12)).Named("Title").Fill(new Insets(width / 7, 0, width / 7, width / 28));
        var (ribbon, shadow) = (Kit.Picture("Ribbon").Fill(), Kit.Picture("Shadow").Fill());
        Kit.Group("Heading").Size(width, width / 5).With(shadow, ribbon, text);
        return new OfferTitle(text, ribbon, shadow);
    }

    public static SceneObject Holder(this OfferTitle title) => title.Text.SceneObject.Parent!;

    public static OfferTag Tag()
    {
        var text = Kit.Label(TextStyle.Badge).Fill(new Insets(Left: 16, Right: 40));
        return new OfferTag(Kit.Picture("Tag", address: "offer_tag").Size(300, 60).With(text), text);
    }

    public static OfferDiscount Discount(float size)
    {
        var amount = Kit.Label(TextStyle.Heading.OnPaper.Sized(size * 0.26f)).Size(size * 0.8f, size * 0.34f).At(0, size * 0.08f);
        var more = Kit.Label(TextStyle.Heading.OnPaper.Sized(size * 0.16f), "MORE").Size(size * 0.7f, size * 0.22f).At(0, size * -0.15f);
        return new OfferDiscount(Kit.Icon("offer_seal", size).Named("Discount").Rotated(-10).With(amount, more), amount, more);
    }

    /// <summary>Pictures over their amounts, side by side.</summary>
    public static OfferRewards Rewards(float cellSize) => new(
        Kit.Group("Rewards").Grid(cellSize, cellSize, cellSize / 12, align: Anchor.Top),
        Template.Of(() => Reward(cellSize)));

    private static RewardView Reward(float size)
    {
        var icon = Kit.Picture("Icon").Size(size * 0.64f).At(0, size * 0.13f);
        var amount = Kit.Label(TextStyle.Heading.Sized(MathF.Min(48, size * 0.28f))).Across(Anchor.Bottom, size * 0.32f);
        var background = Kit.Picture("Reward").With(icon, amount);
        return background.Add(new RewardView(amount, icon, background));
    }
}
