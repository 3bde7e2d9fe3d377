/*
 * Builds the story meters' widgets in code and chooses the template and data provider for each
 * kind. Register offers the statistics page to the catalogue, while Coordinator builds the column
 * in which meters pop up during reading. Both take their templates from Of and differ in the zoom
 * they ask for. The finished StoryMeter receives the parts it has to animate, so the layout here
 * and its constructor must change together.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The widget of each kind of meter, and the view that lists them.</summary>
public sealed record StoryMeterTemplates(Template<StoryMeter> Relationship, Template<StoryMeter> Personality)
{
    private const float Width = 760;
    private const float Height = 168;
    private const float BarWidth = 520;
    private const float BarHeight = 30;

    // Experience climbs about three times its own height: from this far under the emblem it ends beneath the meter, not on the HUD.
    private const float ExperienceBelow = 380;

    /// <summary>
    /// The texture controller is required only on the relationship branch, so a personality meter
    /// does not need it to be present.
    /// </summary>
    public static IStoryMeterDataProvider DataProvider(
        MeterType type, StoryProfile story, StoryState state, ProfilesContainer profiles, VyrnBehaviourContainer uiContainer) =>
        type == MeterType.Personality
            ? new PersonalityMeterDataProvider(story)
            : new RelationshipMeterDataProvider(profiles, state, uiContainer.Require<CharacterTextureRenderController>());

    /// <summary>
    /// Tests for Personality just as DataProvider does, so that widget and data agree; any other
    /// kind gets the relationship widget.
    /// </summary>
    public Template<StoryMeter> For(MeterType type) => type == MeterType.Personality ? Personality : Relationship;

    internal static void Register(SharedAssets shared) => Catalogue.AddTemplate(nameof(StoryStatisticsView), () => Statistics(shared));

    /// <summary>Meters that come at once stack under the HUD, and under a hint card or a bubble's words while one is in the way.</summary>
    internal static StoryMetersCoordinator Coordinator(SharedAssets shared, SceneObject hints, SceneObject bubbles)
    {
        var area = Kit.Group("Meters").Across(Anchor.Top, 0, y: -210).Column(gap: 16).FitHeight();
        // The clearance moves the object it is added to, so the whole column shifts at once and
        // the meters keep their spacing.
        area.Add(new MeterClearance(hints, bubbles, gap: 16));
        // The column is also the container under which the coordinator creates its meters.
        return area.Add(new StoryMetersCoordinator(shared.UI, shared.Story, shared.Profiles, shared.Reading, area, Of(shared, zoom: 1)));
    }

    /// <summary>
    /// The statistics page asks for a zoom of 1.2 / 0.7, about 1.71. Once the view has scaled the
    /// meter by 0.7, its plate is 1.2 × 760 = 912 wide.
    /// </summary>
    private static StoryMeterTemplates Of(SharedAssets shared, float zoom) =>
        new(Template.Of(() => Meter(shared, MeterType.Relationship, zoom)), Template.Of(() => Meter(shared, MeterType.Personality, zoom)));

    /// <summary>
    /// The root keeps its size of 760 by 168 at any zoom, and only the plate inside it is scaled.
    /// Layout therefore counts the unzoomed size.
    /// </summary>
    private static StoryMeter Meter(SharedAssets shared, MeterType type, float zoom)
    {
        var isRelationship = type == MeterType.Relationship;
        var color = isRelationship ? Palette.Coral : Palette.Lantern;
        var name = Kit.Label(TextStyle.Heading.Sized(44).Left, table: isRelationship ? LocalizationTables.Characters : LocalizationTables.Personality);
        var fill = Kit.Plate("Fill", color, Metrics.Round).Place(Anchor.Left);
        // The track starts at 184, as the name does, which leaves 30 after the emblem's edge at 14
        // + 140 = 154. It ends at 704 of the plate's 760.
        var track = Kit.Plate("Track", Palette.Twilight, Metrics.Round).Place(Anchor.BottomLeft, 184, 36).Size(BarWidth, BarHeight).With(fill);
        // Only relationships have a portrait. For a personality meter this null is passed on to
        // StoryMeter, which then sets no sprite.
        var avatar = isRelationship ? Kit.Picture("Avatar", ImageFit.Cover, Metrics.Round).Fill(6) : null;
        var emblem = Kit.Disc("Emblem", color, 140).Place(Anchor.Left, x: 14).With(
            Kit.Disc("Well", Palette.Dusk, 128),
            avatar,
            isRelationship ? Kit.Icon("icon_heart", 64).At(52, -46) : Kit.Glyph("star", 80, color));
        var plate = Kit.Plate("Plate", Palette.Night.WithAlpha(0.94f), Metrics.Round).Size(Width, Height).Scaled(zoom)
            .With(emblem, name.Place(Anchor.TopLeft, 184, -26).Size(BarWidth, 64), track);
        plate.Outline = new Outline(Palette.Twilight, 4);

        // The 84 is the emblem's centre, 14 + 70. The point hangs from the root, outside the
        // plate, so the zoom does not move it.
        var experience = Kit.Group("ExperienceOrigin").Place(Anchor.BottomLeft, 84, -ExperienceBelow).Size(0).IgnoreLayout();
        var root = Kit.Fader($"{type}Meter").Size(Width, Height).With(plate, experience);
        // An empty bar is still 30 by 30, as wide as it is high, so the rounded fill keeps its
        // shape; a full one is 520 by 30.
        var bar = track.Add(new InterpolatingSizeProgress(fill, new Vector2(BarHeight), new Vector2(BarWidth, BarHeight)));
        // The root is passed as the fader too, so the plate and all on it fade as one.
        return root.Add(new StoryMeter(shared.Story, shared.UI, name, bar, avatar, experience, root));
    }

    private static StoryStatisticsView Statistics(SharedAssets shared)
    {
        var avatar = new RawImage { IsHitTarget = false }.On("Avatar").Fill();
        // Rich text is off so that markup in a name shows as plain characters.
        var name = TextStyle.Title.Dress(new Label { RichText = false }).On("PlayerName");
        var (relationships, personality) = (Heading("Relationships"), Heading("Personality"));
        var empty = Kit.Label(TextStyle.Body, "Your choices will show here as the story unfolds.").Size(760, 200);
        // The order here holds for the portrait, name and note; the view moves the two headings
        // when it adds the meters.
        var list = Kit.Group("Meters").Column(gap: 48, padding: new Insets(Top: 24, Bottom: 96)).FitHeight().With(
            Kit.Disc("Portrait", Palette.Lantern, 340).With(
                Kit.Disc("Well", Palette.Dusk, 324).Having(new RectClip { Radius = Metrics.Round }).With(avatar)),
            name,
            empty,
            relationships,
            personality);

        // The list shrinks its meters, so they are drawn larger here to span the page.
        var meters = Of(shared, zoom: 1.2f / StoryStatisticsView.MeterScale);
        return Kit.Page(nameof(StoryStatisticsView), "Your story").Menu(
            new StoryStatisticsView(shared.Profiles, shared.UI, name, avatar, relationships, personality, list, meters) { EmptyNote = empty },
            Kit.VerticalScroll("Scroll", list).Fill());
    }

    private static LocalizedText Heading(string text) => Kit.Label(TextStyle.Overline.Sized(34), text).Size(0, 56);
}
