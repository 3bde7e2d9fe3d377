namespace Vestrel.Folivar.Story;

public interface ICharacterBubble
{
    /// <summary>Steps that end when the bubble and its whole text are shown.</summary>
    IEnumerator Show(
        int characterId, string characterName, string text, SpeechBubbleStyle style, Orientation orientation, CharacterBubbleData bubbleData);

    IEnumerator AnimateText(string text);

    /// <summary>Adds the text on a new line.</summary>
    IEnumerator AppendText(string text);

    void FinishAnimation();

    void Hide(bool animate);
}
