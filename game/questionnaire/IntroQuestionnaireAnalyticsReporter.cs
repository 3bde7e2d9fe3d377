/*
 * Carries each confirmed answer to analytics. The questionnaire's controller raises
 * IntroQuestionnaireAnswered, and the reporter, subscribed to that type, copies its fields into
 * one keyed event.
 */
namespace Vestrel.Folivar.Questionnaire;

public sealed class IntroQuestionnaireAnswered(object? sender, int questionId, string questionText, int answerIndex, string answerText)
    : EventData(sender)
{
    public int QuestionId { get; } = questionId;

    public string QuestionText { get; } = questionText;

    public int AnswerIndex { get; } = answerIndex;

    public string AnswerText { get; } = answerText;
}

public sealed class IntroQuestionnaireAnalyticsReporter(VyrnBehaviourContainer gameSystems) : AnalyticsReporter(gameSystems)
{
    protected override void SubscribeToAnalyticsEvents() => Subscribe<IntroQuestionnaireAnswered>(Report);

    private void Report(IntroQuestionnaireAnswered answered)
    {
        var data = new MessagePackAllowedTypeDictionary();
        // The id is sent as text, and the invariant culture keeps its form the same on every
        // device.
        data.Add(AnalyticsKeys.Id, answered.QuestionId.ToString(CultureInfo.InvariantCulture));
        data.Add(AnalyticsKeys.Text, answered.QuestionText);
        data.Add(AnalyticsKeys.Answer, answered.AnswerText);
        // Counted from zero, so the first answer reports 0.
        data.Add(AnalyticsKeys.Number, answered.AnswerIndex);
        AnalyticsController.ReportEvent(AnalyticsKeys.QuestionnaireAnswered, data);
    }
}
