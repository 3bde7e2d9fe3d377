/*
 * Extends a conversation reader with adding, removing and listing the characters who are present.
 */
namespace Vestrel.Story.Extensions;

public interface IConversationWithCharactersReader : IConversationReader
{
    Task AddConversationCharacter(int characterId, CharacterSpawnData characterSpawnData);

    void RemoveConversationCharacter(int characterId);

    List<IConversationCharacter> GetConversationCharacters();
}
