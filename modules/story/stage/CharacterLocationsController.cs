/*
 * Indexes the children of one parent object by name, in two dictionaries that are filled together
 * on waking: one for their spawn point components, one for the objects themselves. Lookups give
 * null for names that are not there.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Finds spawn points by name: the children that the parent object has when this wakes.</summary>
public sealed class CharacterLocationsController(SceneObject locationsParentObject) : VyrnBehaviour
{
    public Dictionary<string, SpawnLocationPoint?> CharacterLocations { get; } = [];

    public Dictionary<string, SceneObject> CharacterLocationsTransforms { get; } = [];

    public SpawnLocationPoint? GetCharacterLocation(string locationName) => CharacterLocations.GetValueOrDefault(locationName);

    public SceneObject? GetCharacterLocationTransform(string locationName) => CharacterLocationsTransforms.GetValueOrDefault(locationName);

    protected override void OnWake()
    {
        foreach (var child in locationsParentObject.Children)
        {
            // A child without the component is entered as null. If two children share a name, the
            // later one replaces the earlier.
            CharacterLocations[child.Name] = child.Get<SpawnLocationPoint>();
            CharacterLocationsTransforms[child.Name] = child;
        }
    }

    protected override void OnDestroy() => CharacterLocations.Clear();
}
