namespace Vestrel.Folivar.Story;

public interface IVisualChoiceHandler
{
    /// <summary>The pick comes back as a <see cref="ChoiceSelectedEvent"/>.</summary>
    void ShowVisualChoice(string text, IReadOnlyList<VisualChoiceOption> options, VisualChoiceType type, string choiceId);

    /// <summary>Takes the choice away without a pick.</summary>
    void HideVisualChoice();
}
