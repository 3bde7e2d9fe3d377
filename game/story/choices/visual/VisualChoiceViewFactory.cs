namespace Vestrel.Folivar.Story;

/// <summary>Clears the stage and opens the view of a visual choice on its own object.</summary>
public sealed class VisualChoiceViewFactory(
    Template<VisualChoiceView> visualChoiceView,
    Template<VisualChoiceView> characterChoiceView,
    IConversationSceneCleaner sceneCleaner) : VyrnBehaviour, IVisualChoiceHandler
{
    private Routine? _opening;
    private VisualChoiceView? _view;

    public void ShowVisualChoice(string text, IReadOnlyList<VisualChoiceOption> options, VisualChoiceType type, string choiceId) =>
        _opening = StartRoutine(Open(text, options, type, choiceId));

    public void HideVisualChoice()
    {
        StopAndResetRoutine(ref _opening);
        if (_view.IsAlive())
        {
            _view.Close();
        }
    }

    private IEnumerator Open(string text, IReadOnlyList<VisualChoiceOption> options, VisualChoiceType type, string choiceId)
    {
        // On a routine of its own, so that an interruption does not leave the speaker halfway out.
        yield return StartRoutine(sceneCleaner.CleanConversationScene(animate: true));
        _view = (type == VisualChoiceType.Npc ? characterChoiceView : visualChoiceView).Instantiate(SceneObject);
        _view.Init(text, options, type, choiceId);
    }
}
