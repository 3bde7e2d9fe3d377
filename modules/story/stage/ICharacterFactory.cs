/*
 * Creates characters of a requested type from spawn data, and destroys them.
 */
namespace Vestrel.Story.Extensions;

public interface ICharacterFactory
{
    Task<T> CreateCharacterAsync<T>(CharacterSpawnData characterSpawnData) where T : class, IConversationCharacter;

    void DestroyCharacter<T>(T character) where T : class, IConversationCharacter;
}
