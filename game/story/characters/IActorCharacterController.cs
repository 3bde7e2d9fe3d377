namespace Vestrel.Folivar.Story;

/// <summary>Shows characters in the way of one conversation mode.</summary>
public interface IActorCharacterController
{
    /// <summary>Calls back once the figure exists, or once it is clear that it cannot be made.</summary>
    void AddCharacter(int characterId, ScreenLocation location, CharacterExpression startingExpression, Action? onComplete);

    void RemoveCharacter(int characterId, Action? onComplete);

    /// <summary>Whether the character has a figure, or is about to get one.</summary>
    bool HasCharacter(int characterId);

    IEnumerator ShowCharacter(int characterId, ZoomLevel zoomLevel, bool animateZoom, bool characterFocused, bool animateFocus);

    IEnumerator HideCharacter(int characterId, bool animate, ZoomLevel zoomLevel, bool isFocused, bool animateZoom);

    /// <param name="delayFactor">The wait, as a multiple of the time that a character takes to come in.</param>
    void UpdateCharacterExpression(int characterId, CharacterExpression expression, float delayFactor);

    void UpdateCharacterSticker(int characterId, int? stickerId, float delayFactor);

    void UpdateCharacterFrameMood(int characterId, FrameMood frameMood);

    bool IsCharacterSpeaking(int characterId);

    void GetDataForCharacter(int characterId, out string name, out Orientation orientation, out CharacterBubbleData bubbleData);

    Task UpdateCharacterLook(int characterId);

    /// <summary>Brings a character to the centre for the end of the episode.</summary>
    IEnumerator FocusCharacter(int characterId);
}
