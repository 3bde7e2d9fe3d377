/*
 * Keeps each character's tag text in the shared conversation mode, and separately runs the one tag
 * that is on screen. Show fades out the old tag before it brings in the new one. Every hiding goes
 * through Forget, whose counter tells a waiting Show whether another hiding came in between.
 */
namespace Vestrel.Folivar.Story;

public sealed class CharacterTagController(ConversationModeAccessor conversationModeAccessor, PointsOverlayTag pointsOverlay)
    : VyrnBehaviour, ICharacterTagHandler
{
    private readonly Dictionary<CharacterTagType, ICharacterTag> _characterTags = new() { [CharacterTagType.PointsOverlay] = pointsOverlay };
    private ICharacterTag? _activeTag;
    private string? _currentText;
    private int _hidings;

    public bool IsShown => _activeTag is not null;

    public void UpdateCharacterTag(int characterId, string tagText, CharacterTagType characterTagType, IConversationContext context) =>
        conversationModeAccessor.CharacterTags[characterId] = context.NotesHandler.Expand(tagText);

    public void RemoveCharacterTag(int characterId) => conversationModeAccessor.CharacterTags.Remove(characterId);

    public string GetCharacterTagText(int characterId) => conversationModeAccessor.CharacterTags.GetValueOrDefault(characterId, "");

    public IEnumerator Show(string text, Orientation orientation, Vector3 position, CharacterTagType tagType)
    {
        SceneObject.SetActive(true);
        // The same text is already up or on its way, so the animation is not started again.
        if (IsShown && _currentText == text)
        {
            yield break;
        }

        // AnimateHide below raises the counter by exactly one, even with no tag to hide. If it
        // stands at 4, Show expects 5 after the fade; a 6 means that someone else hid the tag or
        // began a newer Show, and this one gives up.
        var ownHiding = _hidings + 1;
        yield return AnimateHide();

        // The speaker may have left while the old text faded.
        if (_hidings == ownHiding)
        {
            (_activeTag, _currentText) = (_characterTags[tagType], text);
            yield return _activeTag.Show(text, orientation, position);
        }
    }

    public IEnumerator AnimateHide()
    {
        if (Forget() is { } tag)
        {
            yield return tag.AnimateHide();
        }
    }

    public void InstantHide() => Forget()?.InstantHide();

    // The table outlives the scene, and retracing the episode fills it again.
    protected override void OnWake() => conversationModeAccessor.CharacterTags = [];

    /// <summary>
    /// Clears the state before the fade starts, so IsShown is false while the old tag still fades.
    /// </summary>
    private ICharacterTag? Forget()
    {
        var tag = _activeTag;
        (_activeTag, _currentText) = (null, null);
        _hidings++;
        return tag;
    }
}
