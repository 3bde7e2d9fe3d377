/*
 * Builds the scene objects of the line and narration bubbles and attaches the behaviours that run
 * them. CharacterBubbles and NarrationBubbles each make one box that grows with its text and a set
 * of comic bubbles with fixed drawings, then put a controller over them. GrowingBubble serves both
 * boxes, and Art and ComicText serve both comic kinds, so a change there reaches lines and
 * narration alike. The bubbles start inactive and stay unseen until their objects are activated.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The bubbles of lines and of narration. None of them stops a tap.</summary>
internal static class BubbleTemplates
{
    private const float BubbleWidth = 1051;
    private const float BubbleHeight = 330;

    /// <summary>From the middle of the screen to a bubble's top edge, which lies across a speaker's chest.</summary>
    private const float BubbleTop = -162;

    private const float LineWidth = 9;
    private const float ComicWidth = 1120;
    private const float SmallestComicType = 24;

    /// <summary>
    /// Top and bottom make 94, which BubbleBackground takes as its margin on attaching: 330 less a
    /// text box of 236. A text 200 high then gives a box 294 high.
    /// </summary>
    private static readonly Insets TextInsets = new(Left: 60, Top: 58, Right: 52, Bottom: 36);
    private static readonly Shadow DropShadow = new(Palette.Night.WithAlpha(0.4f), new Vector2(0, -16));
    private static readonly TextStyle Comic = TextStyle.Bubble with { LineSpacing = 1.15f };

    private static readonly ComicLook Shout = new("shout", Comic.Sized(60) with { Casing = FontStyle.UpperCase });
    private static readonly ComicLook Dream = new("dream", Comic.In(Color.Hex(0x56307F)) with { Casing = FontStyle.Italic });
    private static readonly ComicLook Whisper = new("whisper", Comic.Sized(50).In(Color.Hex(0x3C5478)) with { Casing = FontStyle.Italic });
    private static readonly ComicLook Weak = new("weak", Comic.Sized(50).In(Color.Hex(0x40524F)) with { LetterSpacing = 1.5f });
    private static readonly ComicLook Negative = new("negative", Comic.In(Palette.Paper));
    private static readonly ComicLook Thoughts = new("thoughts", Comic with { Casing = FontStyle.Italic });

    public static CharacterBubbleController CharacterBubbles(SharedAssets shared, Camera camera)
    {
        var speech = Speech(shared.Profiles, camera);
        // The controller finds a comic bubble at its style's number less that of Shout, so this
        // order must follow SpeechBubbleStyle: Weak is 5 - 2 = 3, the fourth entry.
        ComicBubble[] comics = [.. new[] { Shout, Dream, Whisper, Weak, Negative, Thoughts }.Select(ComicLine)];
        return Kit.Group("CharacterBubbles").Fill().With([speech, .. comics])
            .Add(new CharacterBubbleController(shared.ConversationMode, camera, speech, comics));
    }

    public static NarrationBubbleController NarrationBubbles()
    {
        var box = NarrationBox();
        // Each style but Default needs an entry, because the controller's lookup throws on a
        // missing key.
        var comics = new Dictionary<NarrationBubbleStyle, ComicNarrationBubble>
        {
            [NarrationBubbleStyle.Shout] = ComicNarration(Shout),
            [NarrationBubbleStyle.Whisper] = ComicNarration(Whisper),
            [NarrationBubbleStyle.Negative] = ComicNarration(Negative),
            [NarrationBubbleStyle.Thoughts] = ComicNarration(Thoughts),
        };
        return Kit.Group("NarrationBubbles").Fill().With([box, .. comics.Values]).Add(new NarrationBubbleController(box, comics));
    }

    private static SpeechBubble Speech(ProfilesDataAccessor profiles, Camera camera)
    {
        SpeechBubbleTailVariant[] tails = [SpeakingTail(), ThinkingTail()];
        var tail = Kit.Group("Tail").Place(Anchor.Top, x: -28).With([.. tails])
            .Add(new SpeechBubbleTail(tails) { UpTailYOffset = -LineWidth / 2, DownTailYOffset = LineWidth / 2 });
        var name = NameTab();
        // The tail goes inside the plate and so under the opening mask; the name hangs on the
        // root, outside that mask, and has a clip of its own.
        var animator = GrowingBubble("SpeechBubble", Color.White, Metrics.PopupRadius, tail).With(name);
        return animator.Add(new SpeechBubble(camera, animator, name, tail, Colors(profiles)));
    }

    private static NarrationBubble NarrationBox()
    {
        SceneObject[] dots = [.. new[] { Palette.Coral, Palette.Lantern, Palette.SeaLight }.Select(Dot)];
        var corner = new Shape { Path = new ShapePath("M0 0H64L0 64Z", 64, 64), Color = Palette.Lantern, IsHitTarget = false }
            .On("Corner").Place(Anchor.TopLeft, LineWidth, -LineWidth).Size(56);
        var animator = GrowingBubble("NarrationBubble", Color.Hex(0xFFF1D2), new Corners(10, 36, 10, 36), [corner, .. dots]);
        return animator.Add(new NarrationBubble(animator, dots));
    }

    /// <summary>
    /// The index comes from Select: the dots' centres lie at -190, -136 and -82 from the right
    /// edge. Being anchored at the bottom, they follow that edge as the plate grows.
    /// </summary>
    private static SceneObject Dot(Color color, int index) =>
        new Shape { Color = color, IsEllipse = true, Outline = new Outline(Color.Black, 6), IsHitTarget = false }
            .On("Dot").Place(Anchor.BottomRight, -190 + 54 * index, LineWidth / 2).PivotAt(Anchor.Center).Size(38);

    /// <summary>
    /// The nesting is root, box, mask, plate, text. BubbleBackground sits on the box and changes
    /// its height; mask, plate and text fill their parents and follow. The animator sits on the
    /// root.
    /// </summary>
    private static BubbleAnimator GrowingBubble(string name, Color fill, Corners radius, params ISceneMember[] trimmings)
    {
        // The mask reaches this far beyond the box and the plate is inset by the same amounts, so
        // the plate matches the box while the tail and shadow have room inside the clip. The mask
        // reads only Left and Top, so opposite sides must stay equal.
        var overhang = new Insets(Left: 10, Top: 160, Right: 10, Bottom: 160);
        var text = TextStyle.Bubble.TopLeft.Dress(new Label()).On("Text").Fill(TextInsets);
        text.MinFontSize = null;
        var outline = new Outline(Palette.Ink, LineWidth);
        var plate = new Shape { Color = fill, Radius = radius, Outline = outline, Shadow = DropShadow, IsHitTarget = false }
            .On("Plate").Fill(overhang).With([.. trimmings, text]);
        var mask = new RectClip().On("Mask").Fill(Insets.Symmetric(-overhang.Left, -overhang.Top)).With(plate);
        var box = Kit.Group("Background").Place(Anchor.TopLeft).Size(BubbleWidth, BubbleHeight).With(mask);
        var root = Kit.Group(name).PivotAt(Anchor.Top).At(0, BubbleTop).Size(BubbleWidth, BubbleHeight).Inactive().With(box);
        return root.Add(new BubbleAnimator(box.Add(new BubbleBackground(text, root, plate)), text, text.Add(new TypewriterEffect(text)), mask));
    }

    private static SpeechBubbleName NameTab()
    {
        const float slant = 0.22f;
        var style = TextStyle.Badge.Sized(42) with { Casing = FontStyle.UpperCase, LetterSpacing = 2 };
        var name = Kit.Label(style, table: LocalizationTables.Characters).Named("Name").Fill(Insets.Symmetric(28, 0));
        (name.Wrap, name.RichText, name.MinFontSize) = (false, false, SmallestComicType);
        var outline = new SlantedPlate { Slant = slant, Radius = 18 }.On("Outline").Fill(Insets.Symmetric(8, 0));
        // The background lies 5 further in than the outline on every side, 13 - 8 and 5 - 0, and
        // its radius is 5 smaller, which keeps the rim even round the corners.
        var background = new SlantedPlate { Slant = slant, Radius = 13 }.On("Background").Fill(Insets.Symmetric(13, 5));
        var mask = new RectClip().On("NameTab").Place(Anchor.Top, x: -486, y: 0).PivotAt(Anchor.Left).Size(280, 76);
        return mask.With(outline, background, name).Add(new SpeechBubbleName(name, mask, outline, background));
    }

    private static SpeechBubbleTailVariant SpeakingTail()
    {
        const string curve = "M8 100C8 58 -22 16 -76 -16C22 -4 86 44 98 100";
        // The outline strokes only the open curve; the body adds a strip down to y = 112 that
        // covers the plate's line, so that tail and bubble run together.
        return Tail(SpeechBubbleStyle.Speaking, body: curve + "V112H8Z", outline: curve);
    }

    private static SpeechBubbleTailVariant ThinkingTail()
    {
        const string puffs = "M18 100C10 66 56 52 70 74C92 50 134 70 124 100"
            + "M-22 22a30 23 0 1 0 60 0a30 23 0 1 0 -60 0M-76 -20a17 14 0 1 0 34 0a17 14 0 1 0 -34 0";
        // The puffs end in a closed ellipse, so the strip that opens the plate's line can't
        // continue from them and is a path of its own, overlapping the base by one unit.
        return Tail(SpeechBubbleStyle.Thinking, body: puffs + "M18 99H124V112H18Z", outline: puffs);
    }

    /// <summary>Both paths stand on y = 100, the middle of the bubble's outline; the body reaches below it to open that line.</summary>
    private static SpeechBubbleTailVariant Tail(SpeechBubbleStyle style, string body, string outline)
    {
        const float side = 100;
        var fill = new Shape { Path = new ShapePath(body, side, side), IsHitTarget = false }.On("Body").Fill();
        var line = new Shape { Path = new ShapePath(outline, side, side), IsFilled = false, IsHitTarget = false }.On("Outline").Fill();
        line.Outline = new Outline(Color.White, LineWidth);
        return Kit.Group($"{style}Tail").PivotAt(Anchor.Bottom).Size(side).With(fill, line).Add(new SpeechBubbleTailVariant(style, line));
    }

    private static ComicBubble ComicLine(ComicLook look)
    {
        // The box reaches above the drawing by the height of the HUD, so that the safe area keeps the two apart.
        const float artHeight = 520;
        const float headroom = 170;
        var typewriter = ComicText(look, height: 236).At(0, 55);
        // The pivot lies 8% of the width right of the middle, and moving the art by 0.08 * 1120 =
        // 89.6 makes up for it: the drawing still fills the box's width but scales from that
        // pivot.
        var art = Art(look, "bubble", artHeight).Place(Anchor.Bottom).PivotAt(new Vector2(0.58f, 0)).At(0.08f * ComicWidth, 0).With(typewriter);
        return Kit.Group($"Comic {look.Name}").Size(ComicWidth, artHeight + headroom).PivotAt(new Vector2(0.378f, 0.51f)).Inactive().With(art)
            .Add(new ComicBubble(art, typewriter));
    }

    private static ComicNarrationBubble ComicNarration(ComicLook look)
    {
        var typewriter = ComicText(look, height: 320).At(0, 5);
        var art = Art(look, "narration", height: 560).With(typewriter);
        return Kit.Group($"Narration {look.Name}").At(0, -340).Inactive().With(art).Add(new ComicNarrationBubble(art, typewriter));
    }

    /// <summary>
    /// BubbleArt loads the drawing when it is enabled and unloads it when disabled, so activating
    /// the bubble's group is what brings it in. The look's name ends the address, as in
    /// bubble_shout and narration_shout.
    /// </summary>
    private static AddressedImage Art(ComicLook look, string kind, float height)
    {
        var image = Kit.Picture("Art");
        return image.Size(ComicWidth, height).Having(new BubbleArt(image, $"{kind}_{look.Name}"));
    }

    private static TypewriterEffect ComicText(ComicLook look, float height)
    {
        var text = look.Type.Dress(new Label()).On("Text").Size(820, height);
        // The drawing can't grow with the text, so the type may shrink to this size instead.
        text.MinFontSize = SmallestComicType;
        return text.Add(new TypewriterEffect(text));
    }

    /// <summary>
    /// BubbleColor.Default has no scheme here, since the provider treats it as no choice.
    /// </summary>
    private static CharacterBubbleSettingsProvider Colors(ProfilesDataAccessor profiles)
    {
        var (green, blue) = (Scheme(Palette.Sea), Scheme(Color.Hex(0x3470C4)));
        return new CharacterBubbleSettingsProvider(profiles)
        {
            BubbleColorSchemes = new Dictionary<BubbleColor, BubbleColorScheme>
            {
                [BubbleColor.Green] = green,
                [BubbleColor.Blue] = blue,
                [BubbleColor.Pink] = Scheme(Palette.Coral),
                [BubbleColor.Purple] = Scheme(Color.Hex(0x8250C4)),
            },
            DefaultColorSchemes = new Dictionary<CharacterGender, BubbleColorScheme>
            {
                [CharacterGender.Female] = green,
                [CharacterGender.Male] = blue,
            },
        };

        static BubbleColorScheme Scheme(Color color) => new(color, color);
    }

    private sealed record ComicLook(string Name, TextStyle Type);
}
