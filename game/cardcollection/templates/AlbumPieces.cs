namespace Vestrel.Folivar.CardCollection;

/// <summary>What several screens of the album, and the offers of its cards, are made of.</summary>
public static class AlbumPieces
{
    /// <summary>A card's height for each unit of its width.</summary>
    public const float CardAspect = 1.4f;

    public const string StarIcon = "star_icon_big";

    private const int MostStars = 3;

    /// <summary>The name lies on the plate at the foot of every card's drawing.</summary>
    /// <param name="faceUp">The plate of a picture is paper; that of a back is dark.</param>
    public static CardFace Face(float width, bool faceUp = true)
    {
        var picture = Kit.Picture("Picture").Fill();
        var style = TextStyle.Title.Sized(width * 0.098f).In(faceUp ? Palette.Ink : Palette.Haze) with { LineSpacing = 0.95f };
        var title = Kit.Label(style).Named("Name").Across(Anchor.Bottom, width * 0.2f, y: width * 0.05f, margin: width * 0.07f);
        List<SceneObject> stars = [.. Enumerable.Range(0, MostStars).Select(_ => Kit.Icon(StarIcon, width * 0.16f).SceneObject)];

        return Kit.Group("Face").Size(width, width * CardAspect)
            .With(picture, title, Kit.Group("Stars").Across(Anchor.Bottom, width * 0.16f, y: width * 0.225f).Row().With([.. stars]))
            .Add(new CardFace(picture, title, stars));
    }

    public static Shape NewTag() => Kit.Tag("NEW").Named("NewTag").Place(Anchor.TopRight, 8, 10);

    /// <summary>A strip 48 high.</summary>
    public static CountedProgress Progress(bool onPaper = false)
    {
        var bar = WidgetTemplates.ProgressBar("Bar", track: onPaper ? Palette.Mist : Palette.Night)
            .Span(Anchor.Left, Anchor.Right, new Insets(Top: -14, Right: 124, Bottom: -14));
        var text = (onPaper ? TextStyle.Count.OnPaper : TextStyle.Count).Right.Dress(new Label()).On("Count")
            .Place(Anchor.Right).Size(120, 48);
        return Kit.Group("Progress").Size(0, 48).With(bar, text).Add(new CountedProgress(bar, text));
    }

    /// <summary>A dark pill with a clock and the time that a season has left.</summary>
    public static Timer Countdown()
    {
        var text = TextStyle.Count.Sized(34).Dress(new Label { Wrap = false }).On("TimeLeft");
        return Kit.Plate("Countdown", Palette.Night.WithAlpha(0.85f), Metrics.Round).Size(0, 68)
            .Row(gap: 12, padding: Insets.Symmetric(24, 0))
            .FitWidth().With(Kit.Glyph("clock", 38, Palette.Lantern), text).Add(new Timer(text) { MaxTimeUnitsShownAtOnce = 2 });
    }

    public static LocalizedImage EventTitle(float width) =>
        new LocalizedImage { Fit = ImageFit.Contain, IsHitTarget = false }.On("EventTitle").Size(width, width * 0.4f);

    public static SlidingHeadline Headline(string title, string description)
    {
        var heading = Kit.Label(TextStyle.StoryTitle, title).Named("Title").Size(Metrics.ContentWidth, 130).At(0, 110);
        var divider = Kit.Plate("Divider", Palette.Lantern, Metrics.Round).Size(520, 6).At(0, 24)
            .With(Kit.Glyph("sparkle", 52, Palette.Lantern));
        var text = Kit.Label(TextStyle.Body.Sized(46).In(Palette.Paper), description).Named("Description").Size(940, 140).At(0, -90);
        return Kit.Group("Headline").With(heading, divider, text).Add(new SlidingHeadline(heading, divider, text));
    }

    /// <summary>A slowly turning sunburst to put behind a prize.</summary>
    public static SceneObject Rays(string name, Color color, float size)
    {
        var rays = Kit.Icon("reward_rays", size).Having(new TweenSpin { RotationDuration = 40 });
        rays.Color = color;
        return Kit.Group(name).With(Kit.Glow(color.WithAlpha(color.A * 0.6f), size), rays);
    }

    /// <summary>A menu without a card: its content stands on a screen that has gone dark.</summary>
    public static T Stage<T>(T view, Graphic backdrop, params ReadOnlySpan<ISceneMember?> content)
        where T : MenuView
    {
        (view.OpenAnimation, view.CloseAnimation) = (Clips.Open(), Clips.Close());
        return Kit.Fader(typeof(T).Name).Fill().With(backdrop, Kit.Group(PopupFrame.CardName).Fill().With(content)).Add(view).OverHud();
    }

    public static Shape Darkness() => new Shape { Color = Palette.Night.WithAlpha(0.9f) }.On(PopupFrame.BackdropName).Fill();
}
