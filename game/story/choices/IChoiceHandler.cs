namespace Vestrel.Folivar.Story;

public interface IChoiceHandler
{
    /// <summary>The pick comes back as a <see cref="ChoiceSelectedEvent"/>.</summary>
    /// <param name="timer">The time limit in seconds, if there is one.</param>
    void ShowChoice(DialogueLine line, IReadOnlyList<DialogChoiceOption> options, float? timer, string choiceId);

    void HideChoice();
}
