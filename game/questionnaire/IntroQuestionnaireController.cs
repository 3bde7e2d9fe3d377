/*
 * Holds the player's place in the questionnaire and decides where each answer leads. ShowQuestion
 * hands a question to the view, which calls ConfirmButtonClicked with the chosen index; that
 * either shows the next question or opens a story. A stack of passed questions serves the way
 * back.
 */
namespace Vestrel.Folivar.Questionnaire;

/// <summary>Leads a new player from question to question, until an answer starts their first story.</summary>
public sealed class IntroQuestionnaireController(
    VyrnBehaviourContainer storyContainer,
    NarrativeStateAccessor narrativeStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    IntroQuestionnaireData data,
    IntroQuestionnaireView view) : EventScheduler
{
    private const string Placement = "IntroQuestionnaire";

    private readonly Stack<int> _previousQuestionIds = [];
    private int _currentQuestionId;
    private bool _isAnimationActive;

    public void BackButtonClicked()
    {
        // The animation is checked first, so that a press during a change of question pops nothing
        // and the history stays whole.
        if (!_isAnimationActive && _previousQuestionIds.TryPop(out var previous))
        {
            view.SetQuestionInteractable(false);
            ShowQuestion(data.GetQuestion(previous), animate: true);
        }
    }

    protected override void OnStart()
    {
        // Escape is the device's back button, and goes back as the arrow on the screen does.
        Subscribe<DeviceBackButtonPressed>(_ => BackButtonClicked());
        ShowQuestion(data.Questions[0], animate: false);
    }

    private void ShowQuestion(IntroQuestion question, bool animate)
    {
        (_isAnimationActive, _currentQuestionId) = (true, question.Id);
        // The arrow depends on the history, so callers push or pop before they come here. Back
        // from question 2 to question 1 empties the stack and hides it.
        view.Init(
            question, data, animate, isBackButtonActive: _previousQuestionIds.Count > 0, ConfirmButtonClicked, () => _isAnimationActive = false);
    }

    private void ConfirmButtonClicked(int index)
    {
        var question = data.GetQuestion(_currentQuestionId);
        var answer = question.Answers[index];
        // Raised before the branch, so that the answer that starts a story is reported too.
        EventQueue.CallEvent(new IntroQuestionnaireAnswered(this, question.Id, question.Question, index, answer.Answer));
        if (answer.Type == AnswerType.StartStory)
        {
            ReadStory(answer.NextId);
            return;
        }

        _previousQuestionIds.Push(_currentQuestionId);
        ShowQuestion(data.GetQuestion(answer.NextId), animate: true);
    }

    private void ReadStory(int storyId)
    {
        narrativeStateAccessor.NarrativeState.StartingStoryGenre =
            profilesDataAccessor.ProfilesContainer.GetProfile<StoryProfile>(storyId)?.MainGenre;
        if (!storyContainer.Require<StoryReadingController>().ReadStory(storyId, Placement))
        {
            // The tap has locked the cards; if the story does not open, this frees them for
            // another choice.
            view.ClearSelection();
        }
    }
}
