/*
 * Declares how options are shown and picked, with a dialogue handler that also offers choices.
 */
namespace Vestrel.Story.Extensions;

public interface IDialogueWithChoicesHandler : IDialogueHandler
{
    /// <summary>
    /// TextChoiceInstruction waits for this routine to end before it listens for a selection.
    /// </summary>
    IEnumerator CreateAndAnimateChoices(IReadOnlyList<IChoiceOption> options);

    void CreateAndShowChoices(IReadOnlyList<IChoiceOption> options);

    void HideChoices();

    /// <summary>
    /// ItemChoiceInstruction calls this when it is skipped, with index 0 if no number is forced.
    /// </summary>
    void SelectChoiceWithoutView(IReadOnlyList<IChoiceOption> options, int index);
}

public interface IChoicesView
{
    IEnumerator AnimateChoices();

    void ShowChoices();

    void HideChoices();
}

public interface IChoiceOptionHandler
{
    int Index { get; }

    void Select();
}

public interface IChoiceHandlerFactory
{
    List<IChoiceOptionHandler> CreateHandlers(IReadOnlyList<IChoiceOption> options);

    IChoiceOptionHandler CreateHandler(IChoiceOption option, int index);
}
