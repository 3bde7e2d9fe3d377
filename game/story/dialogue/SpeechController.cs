/*
 * Looks up the conversation mode on each call and passes the call to the chat in texting mode, or
 * to the comic scene's hub otherwise. In texting mode, finishing an animation and hiding do
 * nothing. ShowDialogue and HideDialogue are iterators, so they look at the mode when their steps
 * start to run, not when they are called.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Sends each line and choice to where the conversation takes place: the comic scene, or the chat.</summary>
public sealed class SpeechController(
    ConversationModeAccessor conversationModeAccessor, ConversationComponentsController hub, TextingModeController textingModeController)
    : VyrnBehaviour, IDialogueHandler, IChoiceHandler
{
    public bool IsTextingMode => conversationModeAccessor.ConversationMode == ConversationMode.Texting;

    /// <summary>
    /// False in texting mode, so a tap that comes before the line's steps have ended cuts nothing
    /// short there.
    /// </summary>
    public bool CanFinishDialogueAnimation => !IsTextingMode && hub.CanFinishDialogueAnimation;

    public IEnumerator ShowDialogue(DialogueLine line)
    {
        if (IsTextingMode)
        {
            // Nothing is yielded on this path, so the steps end as soon as the bubble is handed
            // over, and the next tap can move on.
            textingModeController.ShowBubble(line.CharacterId, line.Text);
        }
        else
        {
            yield return hub.ShowDialogue(line);
        }
    }

    public void FinishDialogueAnimation(int characterId)
    {
        if (!IsTextingMode)
        {
            hub.FinishDialogueAnimation(characterId);
        }
    }

    public IEnumerator HideDialogue(bool animate)
    {
        if (!IsTextingMode)
        {
            yield return hub.HideDialogue(animate: false);
        }
    }

    public void ShowChoice(DialogueLine line, IReadOnlyList<DialogChoiceOption> options, float? timer, string choiceId)
    {
        if (IsTextingMode)
        {
            textingModeController.ShowChoice(line.CharacterId, options, choiceId);
        }
        else
        {
            hub.ShowChoice(line, options, timer, choiceId);
        }
    }

    public void HideChoice()
    {
        if (!IsTextingMode)
        {
            hub.HideChoice();
        }
    }
}
