/*
 * Builds conversation characters from spawn data. Creation finds the spawn point, picks a template
 * address, instantiates it under the point and lets Initialize set the id and orientation before
 * the character is returned. Subclasses can extend Initialize, and may do so asynchronously
 * because it is awaited.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Instantiates a character's template at a spawn point.</summary>
public class BasicConversationCharacterFactory(
    string defaultCharacterAddress,
    CharacterLocationsController characterLocationsController,
    IReadOnlyList<FactoryProductTemplate> characterTemplates) : EventScheduler, ICharacterFactory
{
    public virtual void DestroyCharacter<T>(T character) where T : class, IConversationCharacter =>
        Assets.Release((character as Component)?.SceneObject);

    public virtual async Task<T> CreateCharacterAsync<T>(CharacterSpawnData characterSpawnData) where T : class, IConversationCharacter
    {
        var locationName = characterSpawnData.CharacterLocationDetails?.ParentName ?? "";
        // Looked up before anything is instantiated, so an unknown spawn point fails without
        // leaving an object behind.
        var location = characterLocationsController.GetCharacterLocation(locationName)
            ?? throw new InvalidOperationException($"There is no spawn point named \"{locationName}\".");

        var address = AddressFor<T>(characterSpawnData.CharacterId);
        var instance = await Catalogue.Instantiate(address, location.SceneObject, keepWorldPose: false);
        // Throws both when there is no instance and when the instance lacks the requested
        // component.
        var character = instance?.Get<T>() ?? throw new InvalidOperationException($"\"{address}\" gave no {typeof(T).Name}.");
        await Initialize(location, characterSpawnData, character);
        return character;
    }

    protected virtual Task Initialize(
        SpawnLocationPoint locationPoint, CharacterSpawnData characterSpawnData, IConversationCharacter conversationCharacter)
    {
        var wanted = characterSpawnData.CharacterLocationDetails?.Orientation ?? Orientation.Unknown;
        conversationCharacter.CharacterId = characterSpawnData.CharacterId;
        // A requested side wins over the spawn point's own. Right at a point set to Left gives
        // Right, while Unknown there gives Left.
        conversationCharacter.Orientation = wanted == Orientation.Unknown ? locationPoint.CharacterOrientation : wanted;
        return Task.CompletedTask;
    }

    private string AddressFor<T>(int characterId)
    {
        // A template for this very character is preferred to one that matches by type name.
        var template = characterTemplates.FirstOrDefault(entry => entry.CharacterId == characterId)
            ?? characterTemplates.FirstOrDefault(entry => entry.TypeName == typeof(T).Name);

        // The default address serves both when no template matches and when the matching one has
        // no address.
        return template?.TemplateAddress ?? defaultCharacterAddress;
    }
}
