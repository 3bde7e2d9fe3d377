namespace Vestrel.Folivar.MainMenu;

/// <summary>The pieces from which every screen that presents a story is made.</summary>
internal static class StoryPieces
{
    private const float GenreBadgeHeight = 48;

    /// <summary>A cover scaled to a width and hung from the top of its parent, with that much of its sky above the parent's edge.</summary>
    public static StoryCover Cover(float width, float cropTop = 0)
    {
        var scale = width / Screen.Portrait.X;
        var (back, front) = (Kit.Picture("Back", ImageFit.Stretch).Fill(), Kit.Picture("Front", ImageFit.Stretch).Fill());
        var group = Kit.Fader("Cover").Place(Anchor.Top, y: cropTop * scale).Size(width, Screen.Portrait.Y * scale).With(back, front);
        return new StoryCover(group, back, front);
    }

    public static StoryTitleText Title(float size, Vector2 alignment)
    {
        var title = (TextStyle.StoryTitle.Sized(size) with { Alignment = alignment, LineSpacing = 0.98f }).Dress(new StoryTitleText())
            .On("Title");
        title.Shadow = new Shadow(Palette.Night.WithAlpha(0.7f), new Vector2(0, -size / 24));
        return title;
    }

    public static MainStoryInfoCellGenreTag Badge(string name)
    {
        var label = Kit.Label(TextStyle.Badge);
        var plate = Kit.Tag(label).Named(name);
        return plate.Add(new MainStoryInfoCellGenreTag(plate, label));
    }

    /// <summary>A badge of one width, so that a row can tell how many it holds. A long name shrinks to fit.</summary>
    public static MainStoryInfoCellGenreTag Badge(string name, float width)
    {
        var label = Kit.Label(TextStyle.Badge);
        (label.Wrap, label.MinFontSize) = (false, 18);
        var plate = Kit.Plate(name, Palette.Coral, Metrics.TagRadius).Size(width, GenreBadgeHeight)
            .With(label.Fill(Insets.Symmetric(16, 0)));
        return plate.Add(new MainStoryInfoCellGenreTag(plate, label));
    }

    /// <summary>Night rising from the foot of a picture, for words to stand on.</summary>
    public static Shape Dusk(float height, float darkest = 0.94f) =>
        Kit.Fade("Dusk", Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(darkest * 0.72f), Palette.Night.WithAlpha(darkest))
            .Across(Anchor.Bottom, height);

    /// <summary>A pool of night that fades out on all sides, for what must stand clear of a light or busy picture.</summary>
    public static Shape Pool(float width, float height, float darkest = 0.9f) =>
        new Shape { Gradient = Gradient.Radial(Palette.Night.WithAlpha(darkest), Palette.Night.WithAlpha(0)), IsHitTarget = false }
            .On("Pool").Size(width, height);

    /// <summary>A hairline that lifts a picture off the night.</summary>
    public static Shape Rim(float radius) =>
        new Shape { IsFilled = false, Radius = radius, Outline = new Outline(Palette.Haze.WithAlpha(0.3f), 3), IsHitTarget = false }
            .On("Rim").Fill();

    /// <summary>The coral button that leads into an episode, with room for its price in keys.</summary>
    public static (PlateButton Button, PriceTag Price) ReadButton(
        string name, string text, float width, ButtonLook? look = null, float height = Metrics.ButtonHeight)
    {
        var (button, price) = (Kit.Button(name, text, look, width, height), Kit.Price("icon_key", MathF.Min(80, height - 28)));
        button.Face.With(price.Inactive());
        return (button, price);
    }
}
