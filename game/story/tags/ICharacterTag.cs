/*
 * Lets CharacterTagController show and hide a tag without knowing how it is drawn.
 */
namespace Vestrel.Folivar.Story;

public interface ICharacterTag
{
    IEnumerator Show(string text, Orientation orientation, Vector3 position);

    IEnumerator AnimateHide();

    void InstantHide();
}
