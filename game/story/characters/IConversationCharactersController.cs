namespace Vestrel.Folivar.Story;

/// <summary>The characters on the stage, as instructions see them.</summary>
public interface IConversationCharactersController
{
    void AddCharacter(int characterId, ScreenLocation location, Action? onComplete, CharacterExpression startingExpression);

    void RemoveCharacter(int characterId, Action? onComplete);

    void SetCharacterCurrentLocation(int characterId, ScreenLocation location);

    ScreenLocation GetCharacterCurrentLocation(int characterId);

    IEnumerator HideCharacter(int characterId, bool animate, bool animateZoom);

    /// <summary>Takes effect when the next character is shown.</summary>
    void SetZoomLevel(ZoomLevel zoomLevel, bool animateZoom);

    IEnumerator FocusCharacter(int characterId);
}
