namespace Vestrel.Folivar.Story;

/// <summary>
/// The figure of each skeleton, set up for the stage. Heights are written as they are seen while the figure speaks unzoomed:
/// in world units from the centre of the screen.
/// </summary>
public static class ConversationCharacterTemplate
{
    private const int StickerCount = 4;

    /// <summary>The most that a figure is ever magnified on the stage: zoomed in, or in a comic frame.</summary>
    private const float LargestScale = 1.4f;

    /// <summary>Below this the portraits cut from a figure would show its pixels.</summary>
    private const float LeastDetail = 0.5f;

    private static readonly Color RimLight = Color.Hex(0xFFE2A8).WithAlpha(0.9f);
    private static readonly Vector2 RimOffset = new Vector2(9, 4) / FigureCanvas.PixelsPerUnit;

    public static IReadOnlyDictionary<SkeletonType, string> Addresses { get; } =
        Enum.GetValues<SkeletonType>().ToDictionary(skeleton => skeleton, skeleton => $"ConversationCharacter{skeleton}");

    public static void Register(CharacterLookConfigAccessor lookConfig)
    {
        foreach (var (skeleton, address) in Addresses)
        {
            Catalogue.AddTemplate(address, () => Build(lookConfig, skeleton));
        }
    }

    private static ConversationCharacter Build(CharacterLookConfigAccessor lookConfig, SkeletonType skeleton)
    {
        var framing = FramingOf(skeleton);
        var markers = FigureMarkers.Of(skeleton);
        var figure = FigureTemplate.Build(lookConfig.LookConfig, skeleton, detail: Detail());
        figure.Sprite.Inactive().SortingLayer = StageLayers.Characters;
        ((CrossFadeMaterial)figure.Sprite.OwnMaterial).SetRim(RimLight, RimOffset);

        // The drawing ends at its canvas's lower edge, which stays just below the screen.
        var centre = -Stage.HalfHeight - 0.2f + framing.Scale * FigureCanvas.Units.Y / 2 - Stage.FloorY;
        var stickers = Stickers(markers.Sticker);
        var speechAnchor = Kit.Group("SpeechBubblePosition").At(0, framing.SpeechY - Stage.FloorY);
        var comicAnchor = Kit.Group("ComicBubblePosition").At(0, framing.ComicY - Stage.FloorY);
        var frameOffset = new Vector2(0, -centre - markers.Face.Y * framing.Scale);
        var data = new ConversationCharacterData(speechAnchor, comicAnchor, SpeechBubbleTailDirection.Up, frameOffset);

        return Kit.Group(Addresses[skeleton])
            .With(figure.View.At(0, centre).Scaled(framing.Scale).With(stickers), speechAnchor, comicAnchor)
            .Add(new ConversationCharacter(lookConfig, data, figure.View, stickers, figure.Sprite));
    }

    /// <summary>
    /// As much of the art's detail as the window shows, at the largest size that a figure takes on the stage and the largest that
    /// the window can take on its display.
    /// </summary>
    private static float Detail()
    {
        var pixelsPerUnit = Screen.PixelScale * Screen.Height / (2 * Stage.HalfHeight) * LargestScale;
        return Math.Clamp(pixelsPerUnit / FigureCanvas.PixelsPerUnit, LeastDetail, 1);
    }

    private static Framing FramingOf(SkeletonType skeleton) => skeleton switch
    {
        SkeletonType.Girl or SkeletonType.Boy => new Framing(Scale: 0.97f, SpeechY: -1.8f, ComicY: 12),
        SkeletonType.Fox => new Framing(Scale: 1.02f, SpeechY: -2.4f, ComicY: 12),
        SkeletonType.Phone => new Framing(Scale: 0.95f, SpeechY: -2.4f, ComicY: 13),
        _ => new Framing(Scale: 0.83f, SpeechY: -1.1f, ComicY: 14),
    };

    private static StickersController Stickers(Vector2 position)
    {
        var stickers = Enumerable.Range(1, StickerCount).Select(number => BuildSticker(number, position)).ToArray();
        return new StickersController(stickers).On("Stickers").With(stickers);
    }

    private static Sticker BuildSticker(int number, Vector2 position)
    {
        var picture =
            new WorldSprite { Sprite = Art.Sprite($"sticker_{number:D4}"), SortingLayer = StageLayers.Characters, SortingOrder = 1 };
        var animator = picture.On("Picture").Add(new StateAnimator(
            new AnimatorState("Show", new Clip("Show").Scale(Curve.From(0).To(1, at: 0.35f, Ease.OutBack)), Then: "Idle"),
            new AnimatorState("Idle", Clips.Pulse(seconds: 1.1f)),
            new AnimatorState("Hide", new Clip("Hide").Scale(Curve.From(1).To(0, at: 0.2f, Ease.InBack)), Trigger: Sticker.HideHash)));
        var side = Kit.Group("Side").With(picture.At(position.X, position.Y));
        return new Sticker(animator).On($"Sticker{number}").Inactive().With(side)
            .Having(new MirrorOrientationController(Orientation.Right, side));
    }

    private sealed record Framing(float Scale, float SpeechY, float ComicY);
}
