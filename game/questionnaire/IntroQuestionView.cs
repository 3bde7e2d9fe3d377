/*
 * Binds one question to its answer cards. Init fills the cards, clears the selection and returns a
 * wait on their pictures; the caller then shows the cards with ShowAnswers and unlocks them with
 * SetAnswersInteractable. A tap marks its card and locks them all before the caller is told the
 * index.
 */
namespace Vestrel.Folivar.Questionnaire;

/// <summary>A question over its picture answers.</summary>
public sealed class IntroQuestionView(ProfilesDataAccessor profilesDataAccessor, LocalizedText questionText, List<IntroAnswerView> answerViews)
    : VyrnBehaviour
{
    /// <summary>Done when every answer has its pictures.</summary>
    public IWaitable Init(IntroQuestion question, IntroQuestionnaireData data, Action<int> onQuestionSelected)
    {
        questionText.SetText(question.Question);
        foreach (var (index, answer) in question.Answers.Index())
        {
            // NextId is a story id only for StartStory; otherwise it is a question id, which could
            // match an unrelated story.
            var story = answer.Type == AnswerType.StartStory ? profilesDataAccessor.ProfilesContainer.GetProfile<StoryProfile>(answer.NextId) : null;
            answerViews[index].Init(answer, story?.Title, data.GetVisualSettings(answer.Color), () =>
            {
                Select(index);
                onQuestionSelected(index);
            });
        }

        Select(null);
        return Wait.Until(() => answerViews.TrueForAll(view => view.IsReady));
    }

    public void Select(int? selectedIndex)
    {
        SetAnswersInteractable(false);
        foreach (var (index, view) in answerViews.Index())
        {
            // A null selection equals no index, so every card is deselected.
            view.SetSelected(index == selectedIndex, initial: selectedIndex is null);
        }
    }

    public void SetAnswersInteractable(bool isInteractable) => answerViews.ForEach(view => view.SetAnswerInteractable(isInteractable));

    public void ShowAnswers(float delay) => answerViews.ForEach(view => view.ShowAnswer(delay));
}
