namespace Vestrel.Folivar.Story;

/// <summary>Changes the looks saved in the story being read. With notify, the figures on the stage are redrawn.</summary>
public interface ICharacterLookHandler
{
    void SetCharacterLook(SetLookInstruction instruction, bool notify);

    void ChangeCharacterLook(ChangeLookInstruction instruction, bool notify);

    /// <summary>Gives the player's character the look of the player's own avatar.</summary>
    void SetCharacterLookFromPlayerState();

    /// <summary>Ends a character's look of the moment.</summary>
    void ChangeCharacterLookBack(int characterId, bool notify);
}
