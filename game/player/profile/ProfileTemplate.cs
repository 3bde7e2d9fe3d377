/*
 * Builds the whole object tree of the profile screen in code and wires its buttons. Build first
 * makes the pieces that the view must reach later, then lays them out under one root, and last
 * adds the ProfileView to that root with the pieces gathered in a Parts record. The view fills in
 * texts and pictures when it starts; until then the avatar is a silhouette. The layout is measured
 * upwards from the bottom edge, so the constants depend on one another.
 */
namespace Vestrel.Folivar.PlayerData;

/// <summary>The profile tab, which fills the screen: the avatar in her place, and below her what the stories have made of her.</summary>
internal static class ProfileTemplate
{
    public const string Address = "ProfileView";

    private const float TabBarRoom = 240;
    private const float EmojiRowHeight = 150;
    /// <summary>
    /// The upper edge of the emoji row, measured from the bottom of the screen. The closet button
    /// begins at 240, a gap of 44 follows it, and the row of 150 sits on that, which makes 434 plus
    /// the button's height. The floor, the fade, the names and the tooltip are placed from this
    /// edge, so they move along with it.
    /// </summary>
    private const float EmojiRowTop = TabBarRoom + Metrics.ButtonHeight + 44 + EmojiRowHeight;
    private const float FadeHeight = 1060;

    public static ProfileView Build(SharedAssets shared)
    {
        // Reaches 100 below the upper edge of the floor, so no gap shows between the two.
        var background = Kit.Picture("Background", ImageFit.Cover).Fill(new Insets(Bottom: EmojiRowTop - 100));
        var avatar = Kit.Picture("Avatar").Place(Anchor.Top, y: -130).Size(1024, 2048);
        avatar.Sprite = Art.Sprite("closet_silhouette");
        var name = Kit.Label(TextStyle.StoryTitle).Named("PlayerName").Size(Metrics.ContentWidth, 120);
        var title = Kit.Label(TextStyle.Heading.Sized(42).In(Palette.Lantern)).Named("Title");
        // The sparkles share a holder with the title, so that hiding the holder hides them too.
        var titleHolder = Kit.Group("TitleHolder").Size(0, 64).Row(gap: 20, align: Anchor.Center)
            .With(Kit.Glyph("sparkle", 36, Palette.Lantern), title, Kit.Glyph("sparkle", 36, Palette.Lantern));
        // The lists must be made here and now. Left lazy, the query would run again for each use,
        // and the view would write its counts into labels that are not on the screen. The same
        // goes for the buttons below, which are both laid out and given click handlers.
        var counts = Enumerable.Range(0, PlayerConstants.EmojiCount).Select(_ => Kit.Label(TextStyle.Heading.Sized(56))).ToList();
        var emojis = counts.Select(Emoji).ToList();
        var emojiRow = Kit.Group("Emojis").Across(Anchor.Bottom, EmojiRowHeight, EmojiRowTop - EmojiRowHeight, Metrics.Margin);
        var dot = Kit.Badge().Place(Anchor.TopRight, 8, 8);
        var closet = Kit.Button("ClosetButton", "Change your look", ButtonLook.Secondary).WithDecides(false)
            .Across(Anchor.Bottom, Metrics.ButtonHeight, TabBarRoom, Metrics.Margin);

        // What the profile is for: keys begin here, also on the way back from the closet, which builds the screen anew.
        closet.FirstFocus = FirstFocus.Main;
        var tooltip = WidgetTemplates.Tooltip().Place(Anchor.Bottom, y: EmojiRowTop);
        var level = UserProgressLevels.LevelViewTemplates.Button(shared).Place(Anchor.TopLeft, Metrics.Margin, -Metrics.Margin);
        (name.RichText, name.Wrap, title.Wrap) = (false, false, false);

        var root = Kit.Fader(Address).Fill().With(
            Kit.Backdrop(),
            background,
            avatar,
            Kit.Fade("Fade", Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.85f), Palette.Night)
                .Across(Anchor.Bottom, FadeHeight - EmojiRowTop + 2, y: EmojiRowTop - 2),
            Kit.Plate("Floor", Palette.Night).Across(Anchor.Bottom, EmojiRowTop),
            Kit.Group("Who").Across(Anchor.Bottom, 200, EmojiRowTop + 36, Metrics.Margin).Column(align: Anchor.Bottom).With(name, titleHolder),
            emojiRow.Row(Metrics.Gap).With([.. emojis]),
            closet.With(dot),
            level,
            tooltip);

        var awaiter = root.Add(new InitializationAwaiter());
        var parts = new ProfileView.Parts(avatar, background, name, titleHolder, title, dot, counts, emojiRow, tooltip, level, awaiter);
        var closetData = new ProfileClosetDataProvider(shared.Closet);
        var view = root.Add(new ProfileView(
            shared.GameSystems, shared.UI, shared.StoryStats, shared.Narrative, shared.PlayerState, shared.Profiles, closetData, parts));

        level.Clicked.Add(view.OpenUserProgressLevels);
        closet.Clicked.Add(view.OpenProfileCloset);
        // The loop variable is new in each round, so every handler keeps the index of its own
        // emoji.
        foreach (var (index, emoji) in emojis.Index())
        {
            emoji.Clicked.Add(() => view.EmojiClicked(index));
        }

        return view;
    }

    /// <summary>
    /// Select passes the label's position as the id, so the first label gets the picture emoji_0.
    /// The width of 0 is flexible, which lets the buttons share the row. The icon takes 40 to 144
    /// from the left, and the count starts at 150, just clear of it.
    /// </summary>
    private static VyrnButton Emoji(Label count, int emojiId) =>
        Kit.Tappable(Kit.Panel($"Emoji{emojiId}")).Size(0, EmojiRowHeight).Flexible().With(
            Kit.Icon($"emoji_{emojiId}", 104).Place(Anchor.Left, x: 40),
            count.Named("Count").Fill(new Insets(Left: 150, Right: 24)));
}
