/*
 * Builds four popups around the album: the unlocking of the feature, the seasonal event, the
 * reward of a full set, and the trade of stars for gems. Each method makes the widgets first,
 * hands those that will change to the view's constructor, and then places the same objects in the
 * scene. Two of them stand on a darkened stage from AlbumPieces, the other two in a framed popup.
 * A widget has to be both passed to the view and placed, or the view would drive something that
 * isn't on screen.
 */
namespace Vestrel.Folivar.CardCollection;

internal static class AlbumPopupTemplates
{
    private const int MostSetRewards = 4;
    private const string AlbumDescription = "Collect the people, places and keepsakes of your stories. Every full set pays a reward.";

    public static MemoryAlbumFeatureUnlockedView FeatureUnlocked(SharedAssets shared)
    {
        var headline = AlbumPieces.Headline("Memory Album", AlbumDescription).At(0, 700);
        var pack = Kit.Icon(CardCollectionAssetFactory.Pack(isSeasonal: false), 760);
        // Members are laid over each other in this order: the rays behind, the two card backs
        // fanned out by 16 degrees to either side, and the pack in front.
        var image = Kit.Group("Image").At(0, -20).With(
            AlbumPieces.Rays("Rays", Palette.Lantern.WithAlpha(0.6f), 1300),
            Kit.Icon(CardCollectionAssetFactory.PackCardBack(rarity: 2, isSeasonal: false), 560).At(-270, -20).Rotated(16),
            Kit.Icon(CardCollectionAssetFactory.PackCardBack(rarity: 3, isSeasonal: false), 560).At(270, -20).Rotated(-16),
            pack);
        var prompt = Kit.Fader("Prompt").At(0, -560)
            .With(Kit.Label(TextStyle.Heading, "Your first pack is on us!").Size(Metrics.PopupWidth, 80));
        var claim = Kit.Button("ClaimButton", "Claim", width: 560).At(0, -740);
        claim.GreysWhenDisabled = false;

        // Add returns the component it attaches, so the animator sits on the pack and the shaker
        // on the button while the view receives both.
        var view = new MemoryAlbumFeatureUnlockedView(
            shared.Profiles, shared.Resources, headline, image, pack.Add(new UIAnimator()), prompt, claim, claim.Add(new ButtonShaker()));
        view.ShouldCloseOnBackgroundTap = false;
        return AlbumPieces.Stage(view, AlbumPieces.Darkness(), image, headline, prompt, claim);
    }

    public static CardCollectionSeasonalEventPopup SeasonalEvent(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(CardCollectionSeasonalEventPopup), "Seasonal Cards");
        var banner = Kit.Picture("Banner", ImageFit.Cover, Metrics.CellRadius).Fill();
        var title = AlbumPieces.EventTitle(600).Place(Anchor.Bottom, y: 8);
        var timer = AlbumPieces.Countdown().Place(Anchor.TopLeft, 24, -24);
        // The timer and the pack share a group, so that the view can swap all of it for the
        // "SEASON OVER" tag, which takes the same corner as the timer.
        var start = Kit.Group("Start").Fill().With(
            timer, Kit.Icon(CardCollectionAssetFactory.SmallPack(isSeasonal: true), 230).Place(Anchor.BottomRight, 44, -36));
        var end = Kit.Tag("SEASON OVER").Place(Anchor.TopLeft, 24, -24);
        var description = Kit.Message();
        var progress = AlbumPieces.Progress(onPaper: true);
        var claim = Kit.Button("ClaimButton", "Claim");

        var view = new CardCollectionSeasonalEventPopup(
            shared.Resources, shared.CardCollection, banner, title, timer, start, end, description, progress, claim);
        return frame.Menu(view, Kit.Group("Picture").Size(0, 720).With(banner, title, start, end), description, progress, claim);
    }

    public static ClaimRewardsView ClaimRewards(SharedAssets shared)
    {
        var headline = AlbumPieces.Headline(title: "", "You have found every card of this set!").At(0, 660);
        // Inset by 14 in the 780 by 570 plate below, the picture measures 752 by 542 and leaves a
        // coloured rim around it.
        var icon = Kit.Picture("Icon", ImageFit.Cover, Metrics.CellRadius).Fill(14);
        var image = Kit.Fader("Image").At(0, 110).With(
            AlbumPieces.Rays("Rays", Palette.Lantern.WithAlpha(0.6f), 1400),
            Kit.Plate("Frame", Palette.Lantern, 48).Size(780, 570).With(Kit.Shining(icon)));
        // The row is built with room for 4 rewards. Raise MostSetRewards before giving a set more
        // than that, and check the width, since 4 at 200 already take 800.
        var row = RewardPieces.Row(MostSetRewards, size: 200, TextStyle.Heading);
        var rewards = Kit.Fader("Prize").At(0, -440)
            .With(row, Kit.Label(TextStyle.Heading, "Tap to collect").Size(Metrics.PopupWidth, 80).At(0, -300));
        var touch = Kit.TapAnywhere("CollectButton");

        var view = new ClaimRewardsView(shared.Resources, shared.UI, headline, icon, image, row, rewards, touch)
        {
            GlowAnimation = Clips.Pop(),
            ShouldCloseOnBackgroundTap = false,
        };
        // Stage ends by putting the menu over the HUD; this later call places it under the HUD
        // instead.
        return AlbumPieces.Stage(view, AlbumPieces.Darkness(), image, headline, rewards, touch).UnderHud();
    }

    public static StarStoreView StarStore(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(StarStoreView), "Star Store", emblem: AlbumPieces.StarIcon);
        // The three labels are made without text and get it from the view.
        var (stars, gems, rate) = (Number("Stars", 72), Number("Gems", 72), Number("Rate", 42));
        var gem = Kit.Icon("icon_gem", 170);
        var trade = Kit.Group("Trade").Size(0, 320).Row(Metrics.Gap)
            .With(Side(Kit.Icon(AlbumPieces.StarIcon, 170), stars), Kit.Glyph("chevron", 64, Palette.Plum), Side(gem, gems));
        var rateLine = Kit.Group("RateLine").Size(0, 60).Row(gap: 10).With(
            rate, Kit.Icon(AlbumPieces.StarIcon, 52), Kit.Label(TextStyle.Heading.OnPaper.Sized(42), "= 1"), Kit.Icon("icon_gem", 52));
        var message = Kit.Message("Cards that you already have turn into stars. Trade them here for gems.");
        var exchange = Kit.Button("ExchangeButton", "Exchange", ButtonLook.Positive);

        var view = new StarStoreView(shared.UI, stars, gems, rate, exchange, gem);
        return frame.Menu(view, message, trade, rateLine, exchange).UnderHud();

        static Label Number(string name, float size) => TextStyle.Heading.OnPaper.Sized(size).Dress(new Label()).On(name);

        // The offsets keep icon and amount apart: in a side 320 high, the icon of 170 reaches down
        // to 39 below the centre, and the label of 90 starts 50 below it.
        static Shape Side(Image icon, Label amount) => Kit.Plate("Side", Palette.Mist, Metrics.CellRadius).Size(340, 320)
            .With(icon.At(0, 46), amount.Across(Anchor.Bottom, 90, y: 20));
    }
}
