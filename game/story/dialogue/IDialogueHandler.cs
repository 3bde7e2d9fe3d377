namespace Vestrel.Folivar.Story;

public interface IDialogueHandler
{
    /// <summary>A tap may now cut the bubble's animation short. It may not while the speaker is still entering.</summary>
    bool CanFinishDialogueAnimation { get; }

    /// <summary>Steps that end when the line is shown.</summary>
    IEnumerator ShowDialogue(DialogueLine line);

    void FinishDialogueAnimation(int characterId);

    IEnumerator HideDialogue(bool animate);
}
