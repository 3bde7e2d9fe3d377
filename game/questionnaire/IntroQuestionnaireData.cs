namespace Vestrel.Folivar.Questionnaire;

public enum AnswerType
{
    GoToNextQuestion,
    StartStory,
}

public enum IntroQuestionnaireColor
{
    Green,
    Pink,
}

/// <param name="NextId">The next question, or the story to start.</param>
/// <param name="BackgroundAddress">Like the foreground, a layer on the canvas of a full-screen cover.</param>
public sealed record IntroAnswer(
    string Answer, AnswerType Type, int NextId, IntroQuestionnaireColor Color, string BackgroundAddress, string ForegroundAddress);

/// <param name="Answers">Two or three.</param>
public sealed record IntroQuestion(int Id, string Question, params IReadOnlyList<IntroAnswer> Answers);

public sealed record IntroQuestionnaireVisualSettings(IntroQuestionnaireColor RepresentationColor, Color Color);

/// <summary>The questions that lead a new player to a first story, beginning with the first.</summary>
public sealed record IntroQuestionnaireData(IReadOnlyList<IntroQuestion> Questions, IReadOnlyList<IntroQuestionnaireVisualSettings> VisualSettings)
{
    public IntroQuestion GetQuestion(int id) => Questions.First(question => question.Id == id);

    public IntroQuestionnaireVisualSettings GetVisualSettings(IntroQuestionnaireColor color) =>
        VisualSettings.First(settings => settings.RepresentationColor == color);
}
