/*
 * Builds the questionnaire's scene in code. Register gives the catalogue a function that calls
 * Build, which makes a layout for two answers and one for three, lays the footer, back button and
 * curtains over them, and attaches the view, the controller and the analytics reporter. Question
 * stacks the cards of a layout, and Answer assembles one card from its picture, words and
 * selector.
 */
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Questionnaire;

internal static class QuestionnaireSceneTemplate
{
    /// <summary>
    /// Shared by the picture's clip and the rim around it, so that their corners match.
    /// </summary>
    private const float Radius = 48;
    private const float AnswersTop = 340;
    /// <summary>
    /// The height of the whole stack of cards, with the gaps between them.
    /// </summary>
    private const float AnswersHeight = 1740;
    private const float AnswerGap = 36;

    public static void Register(SharedAssets shared) => Catalogue.AddScene(SceneLoader.IntroQuestionnaireScene, () => Build(shared));

    private static SceneObject[] Build(SharedAssets shared)
    {
        var ui = new InterfaceRoot(shared);
        var (twoAnswers, threeAnswers) = (Question(shared, answers: 2), Question(shared, answers: 3));
        // Keyed by number of answers, which is how the view picks a layout; a question with
        // another count needs an entry here.
        var layouts = new Dictionary<int, IntroQuestionView> { [2] = twoAnswers, [3] = threeAnswers };
        var back = Kit.RoundButton("BackButton", "back", decides: false).Place(Anchor.BottomLeft, Metrics.Margin, 36).Inactive();
        back.FirstFocus = FirstFocus.Never;   // keys never begin on it, so that reading on while an answer settles never undoes it
        var footer = Kit.Fader("Footer").Across(Anchor.Bottom, 176, margin: 180)
            .With(Kit.Label(TextStyle.Body, "Tap a picture. The other stories will wait for you.").Fill());
        // Each half fills from its own side of the screen towards the middle, and the inset of -1
        // makes the left one overlap the right, so that no seam shows when they are closed.
        var left = Curtain(FillDirection.LeftToRight).Span(Anchor.BottomLeft, Anchor.Top, new Insets(Right: -1));
        var right = Curtain(FillDirection.RightToLeft).Span(Anchor.Bottom, Anchor.TopRight);

        // Later children lie over earlier ones, so the curtains come last to hide the layouts, the
        // footer and the back button.
        var view = Kit.Group("Questionnaire").Fill().With(Kit.Backdrop(), twoAnswers, threeAnswers, footer, back, left, right)
            .Add(new IntroQuestionnaireView(layouts, footer, back, left, right));
        // The controller drives the view, so the view must exist first; the back button is wired
        // last because its handler belongs to the controller.
        var controller = view.Add(new IntroQuestionnaireController(shared.Story, shared.Narrative, shared.Profiles, OpeningQuestions.Data, view));
        back.Clicked.Add(controller.BackButtonClicked);
        ui.Content.With(view.Having(new IntroQuestionnaireAnalyticsReporter(shared.GameSystems)));
        return [ui.Root];
    }

    /// <summary>
    /// Starts open, with a fill of 0, because the first question is shown without curtains. It is
    /// no hit target, as it lies over the cards and would otherwise take their taps.
    /// </summary>
    private static Image Curtain(FillDirection direction) =>
        new Image
        {
            Sprite = Art.Sprite("questionnaire_curtain"),
            Kind = ImageKind.Filled,
            FillDirection = direction,
            FillAmount = 0,
            IsHitTarget = false,
        }.On("Curtain");

    private static IntroQuestionView Question(SharedAssets shared, int answers)
    {
        // Shares the stack among the cards. Two answers give (1740 + 36) / 2 - 36 = 852 each, and
        // three give 556; with the gaps, both come to 1740 again.
        var height = (AnswersHeight + AnswerGap) / answers - AnswerGap;
        var text = Kit.Label(TextStyle.Title.Sized(72)).Across(Anchor.Top, 170, y: -140, margin: Metrics.Margin);
        // Each card starts one height and one gap below the one before: with two answers, at -340
        // and -1228.
        List<IntroAnswerView> views =
        [
            .. Enumerable.Range(0, answers).Select(index => Answer(index, cropTop: answers == 2 ? 270 : 410)
                .Across(Anchor.Top, height, y: -AnswersTop - index * (height + AnswerGap), margin: Metrics.Margin)),
        ];
        // Hidden until the view switches to the layout that has this many answers.
        return Kit.Group($"Question{answers}").Fill().Inactive()
            .With(Kit.Label(TextStyle.Overline.Sized(32).In(Palette.Lantern), "Find your first story").Across(Anchor.Top, 50, y: -96), text)
            .With([.. views])
            .Add(new IntroQuestionView(shared.Profiles, text, views));
    }

    private static IntroAnswerView Answer(int index, float cropTop)
    {
        // A little wider than the card, so that no edge shows when a choice shrinks the scene.
        var cover = StoryPieces.Cover(Metrics.ContentWidth + 40, cropTop);
        var figures = Kit.Group("Figures").Fill().With(cover.Front);
        // Starts fully transparent and lies last in the clip, over everything else on the picture.
        var fade = Kit.Plate("Fade", Palette.Night.WithAlpha(0)).Fill();
        var title = StoryPieces.Title(66, Anchor.BottomLeft).Place(Anchor.BottomLeft, 40, 136).Size(560, 160);
        var pool = StoryPieces.Pool(1000, 620).Place(Anchor.BottomLeft).PivotAt(Anchor.Center).At(150, 190);
        var text = Kit.Label(TextStyle.Button);
        // The width of 0 is only a start: the plate grows with its words, up to 880.
        var plate = Kit.Plate("Words", Palette.Sea, Metrics.CoverRadius).Place(Anchor.BottomLeft, 36, 36).Size(0, 92)
            .Row(padding: Insets.Symmetric(32, 0)).FitWidth(max: 880).With(text);
        var toggle = Kit.Disc("Toggle", Palette.Sea, 92).With(Kit.Glyph("check", 52, Color.White)).Inactive();
        var border = Kit.Disc("Border", Palette.Sea, 92);
        // Placed by its centre, 82 from the corner. With a size of 92 it runs from 36 to 128,
        // level with the plate of words, which starts at 36 and is 92 high.
        var selector = Kit.Group("Selector").Place(Anchor.BottomRight).PivotAt(Anchor.Center).At(-82, 82).Size(92)
            .With(border.With(Kit.Disc("Well", Palette.Paper, 70)), toggle);
        var button = Kit.TapArea($"Answer{index + 1}").With(
            new RectClip { Radius = Radius }.On("Picture").Fill()
                .With(cover.Group.With(figures), StoryPieces.Dusk(height: 320, darkest: 0.8f), pool, title, plate, selector, fade),
            StoryPieces.Rim(Radius));
        var picture = new AnswerPicture(cover.Back, cover.Front, figures, fade);
        // Neighbouring cards get opposite slide directions: for three answers Right, Left, Right.
        return button.Add(new IntroAnswerView(button, text, title, picture, selector, toggle, [plate, toggle, border])
        {
            ForegroundSlideDirection = index % 2 == 0 ? MoveFromSideDirection.Right : MoveFromSideDirection.Left,
        });
    }
}
