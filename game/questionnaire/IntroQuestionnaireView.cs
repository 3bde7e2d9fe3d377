/*
 * Runs the change from one question to the next as a single routine. Init closes the curtains,
 * switches to the layout for the number of answers, waits for its pictures, opens the curtains and
 * only then lets the player answer. A tapped answer is held for a moment before it is passed on,
 * and a new Init cancels it.
 */
namespace Vestrel.Folivar.Questionnaire;

/// <summary>Shows one question at a time, and changes it behind a pair of curtains.</summary>
/// <param name="questionViews">By their number of answers.</param>
public sealed class IntroQuestionnaireView(
    IReadOnlyDictionary<int, IntroQuestionView> questionViews, GraphicGroup footer, VyrnButton backButton, Image curtainLeft, Image curtainRight)
    : VyrnBehaviour
{
    private const float DefaultShowDelay = 0.5f;
    private const float CurtainDuration = 0.3f;
    private const float FooterFadeDuration = 0.3f;
    private const float SelectionDelay = 0.5f;

    private IntroQuestionView? _currentQuestionView;
    /// <summary>
    /// The answer waiting out its delay, kept so that Init can stop it.
    /// </summary>
    private Routine? _confirmation;

    public void Init(
        IntroQuestion question,
        IntroQuestionnaireData data,
        bool animate,
        bool isBackButtonActive,
        Action<int> onAnswerSelected,
        Action onInitializationComplete)
    {
        // If the player goes back within half a second of a tap, the held answer is dropped here
        // and never reaches the caller.
        StopAndResetRoutine(ref _confirmation);
        StartRoutine(Present());

        IEnumerator Present()
        {
            if (animate)
            {
                footer.TweenAlpha(0, FooterFadeDuration);
                // Waits for the curtains to close, so that the layout changes and the pictures
                // load behind them.
                yield return DrawCurtains(to: 1);
            }

            var questionView = _currentQuestionView = SwitchToLayout(question.Answers.Count);
            backButton.SceneObject.SetActive(isBackButtonActive);
            yield return questionView.Init(question, data, Confirm);
            questionView.ShowAnswers(animate ? CurtainDuration : DefaultShowDelay);
            if (animate)
            {
                yield return DrawCurtains(to: 0);
                footer.TweenAlpha(1, FooterFadeDuration);
            }

            // The caller hears of the end before the cards unlock, so no answer can come in while
            // it still counts the change as running.
            onInitializationComplete();
            SetQuestionInteractable(true);
        }

        // The delay leaves the marked card on show for 0.5 seconds before the question changes.
        void Confirm(int index) => _confirmation = StartRoutine(TriggerIn(() => onAnswerSelected(index), SelectionDelay));
    }

    public void SetQuestionInteractable(bool isInteractable) => _currentQuestionView?.SetAnswersInteractable(isInteractable);

    /// <summary>Lets the player answer the same question again.</summary>
    public void ClearSelection()
    {
        _currentQuestionView?.Select(null);
        SetQuestionInteractable(true);
    }

    private IntroQuestionView SwitchToLayout(int answerCount)
    {
        foreach (var (count, layout) in questionViews)
        {
            layout.SceneObject.SetActive(count == answerCount);
        }

        // Throws for a number of answers that has no layout, so the dictionary must cover each
        // count the questions use.
        return questionViews[answerCount];
    }

    private Sequence DrawCurtains(float to) =>
        Tweens.Sequence().Append(curtainLeft.TweenFill(to, CurtainDuration)).Join(curtainRight.TweenFill(to, CurtainDuration));
}
