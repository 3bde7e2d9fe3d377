/*
 * Names the bubble styles and declares the views that draw dialogue. Bubbles are addressed by
 * character id, and the conversation text view adds a title and an orientation.
 */
namespace Vestrel.Story.Extensions;

/// <summary>The bubble styles that a dialogue handler is asked for.</summary>
public static class DialogueTypes
{
    public const string Speech = "";
    public const string Thinking = "thinking";

    public static string Of(bool isThinking) => isThinking ? Thinking : Speech;
}

public interface IDialogueHandler
{
    /// <summary>
    /// DialogueInstruction yields on this and takes its end to mean that the text is complete.
    /// </summary>
    IEnumerator AnimateDialogue(int characterId, string dialogue, string type);

    void FinishDialogueAnimation(int characterId);

    void ShowDialogue(int characterId, string dialogue, string type);

    void HideDialogue(int characterId);

    bool CanShowDialogue(int characterId);

    bool CanFinishDialogue(int characterId);
}

public interface IConversationTextView : IDialogueHandler
{
    Orientation Orientation { get; set; }

    void SetTitle(string title);

    void SetTitleColor(bool isMainCharacter);
}
