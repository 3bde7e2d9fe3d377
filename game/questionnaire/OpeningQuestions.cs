/*
 * Defines the questionnaire's content as a small tree. Question 1 leads to question 2 or 3, and
 * their answers start stories. Ask and Start build the two kinds of answer, with the cover
 * addresses taken from a story's id.
 */
using static Vestrel.Folivar.Questionnaire.IntroQuestionnaireColor;

namespace Vestrel.Folivar.Questionnaire;

/// <summary>What the game asks a new player.</summary>
internal static class OpeningQuestions
{
    /// <summary>
    /// Order matters for the first question only, as the controller opens with it; the others are
    /// found by id, so each Ask must name an id in this list.
    /// </summary>
    public static IntroQuestionnaireData Data { get; } = new(
        [
            new(1, "What keeps you reading?",
                Ask("Secrets and danger", question: 2, coverStory: 2, Green),
                Ask("Sparks and slow burns", question: 3, coverStory: 3, Pink)),
            new(2, "Where does your night begin?",
                Start("At a lighthouse with no keeper", story: 1, Green),
                Start("At a ball, uninvited", story: 2, Pink)),
            new(3, "Who could steal your heart?",
                Start("The one I left behind", story: 1, Pink),
                Start("A charming rival", story: 2, Green),
                Start("My doubles partner", story: 3, Pink)),
        ],
        [new(Green, Palette.Sea), new(Pink, Palette.Coral)]);

    private static IntroAnswer Ask(string text, int question, int coverStory, IntroQuestionnaireColor color) => new(
        text, AnswerType.GoToNextQuestion, question, color,
        CoverImageNameFormatter.GetFullScreenCoverBackAddress(coverStory), CoverImageNameFormatter.GetFullScreenCoverFrontAddress(coverStory));

    /// <summary>
    /// Borrows the cover addresses from Ask, then replaces the type and the placeholder 0: story 3
    /// gives cover 3 and NextId 3.
    /// </summary>
    private static IntroAnswer Start(string text, int story, IntroQuestionnaireColor color) =>
        Ask(text, question: 0, coverStory: story, color) with { Type = AnswerType.StartStory, NextId = story };
}
