/*
 * Checks that what an episode's instructions refer to can be found in the catalogue, the profiles
 * or the sound banks. Missing goes through the script in file order and hands each member of an
 * entry, its options and its participants to Exists, which picks the lookup by the member's name.
 * The number of camera points is carried along from the latest scene whose place was found, so the
 * order of the entries matters.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Story;
using static Vestrel.Folivar.Tests.EpisodeScript;

namespace Vestrel.Folivar.Tests;

/// <summary>Looks up whatever the instructions of a story name: characters, places, pictures, sounds, meters and prices.</summary>
internal sealed class EpisodeReferences(SharedAssets shared, StoryProfile story)
{
    /// <summary>
    /// This id passes as a character without any record, while other ids need both a character and
    /// a look record.
    /// </summary>
    private const int Player = 0;

    private readonly List<JsonNode> _banks =
        [.. Catalogue.Addresses<string>("SoundBanks/").Select(bank => JsonNode.Parse(Catalogue.Get<string>(bank)))];

    public IEnumerable<string> Missing(EpisodeScript script)
    {
        // Until a scene with a known place has come, no point exists, so a camera move to point 0
        // would be reported.
        var points = 0;
        // The "is var" part always matches and only names the address. If the place is missing,
        // the count of the scene before stays in force and the location itself is reported below.
        foreach (var entry in script.Instructions)
        {
            // Branches rejoin, so the scene above an instruction is taken to be the one that it plays in.
            if (entry["type"].AsText == "scene" && $"place_{entry["location"].AsInt}" is var place && Catalogue.Has<string>(place))
            {
                points = JsonNode.Parse(Catalogue.Get<string>(place))["points"].Count;
            }

            // The entry comes first, then its options and participants. Other nested entries are
            // not entered here; spawned instructions already come separately from the script.
            var holders = Elements(entry["options"]).Concat(Elements(entry["participants"])).Prepend(entry);
            foreach (var (key, value) in holders.SelectMany(holder => ((JsonObject)holder)
                .Where(member => !Exists(member.Key, member.Value, holder, entry, points))))
            {
                yield return Report(entry, $"there is no {key} {value}");
            }
        }
    }

    /// <summary>
    /// The order of the cases matters: the guarded "item" and "meterId" come before their general
    /// forms. Points count from 0, so a place with 6 points accepts 5 but not 6. A relationship
    /// meter needs a character with a maximum above 0, and a small picture is required beside the
    /// full one for "placeName". A key that is not listed passes, so a new kind of reference goes
    /// unchecked until it gets a case.
    /// </summary>
    private bool Exists(string key, JsonNode value, JsonNode holder, JsonNode entry, int points) => key switch
    {
        "character" => IsCharacter(value.AsInt),
        "item" when entry["choiceType"].AsText.Equals("Npc", StringComparison.OrdinalIgnoreCase) => IsCharacter(value.AsInt),
        "item" => Catalogue.Has<Sprite>($"item_{value.AsInt}"),
        "mediaId" => Catalogue.Has<Sprite>($"texting_image_{value.AsInt}"),
        "place" => Catalogue.Has<Sprite>(value.AsText),

        // A card offering a place shows its small copy; without one it would take the whole place.
        "placeName" => Catalogue.Has<Sprite>(value.AsText) && Catalogue.Has<Sprite>(value.AsText + "_small"),
        "location" => Catalogue.Has<SceneObject>($"place_{value.AsInt}"),
        "point" => value.AsInt < points,
        "particles" => Catalogue.Has<SceneObject>(value.AsText),
        "event" => _banks.Exists(bank => bank["events"].HasKey(value.AsText)),
        "value" => _banks.Exists(bank => bank["states"][entry["state"].AsText].HasKey(value.AsText)),
        "meterId" when (MeterType)holder["meterType"].AsInt == MeterType.Personality => story.GetPersonalityMeter(value.AsInt) is not null,
        "meterId" => Record<CharacterProfile>(value.AsInt) is { MaxRelationshipPoints: > 0 },
        "costCategory" => shared.Profiles.ParametersContainer.GetParameters<StoryParameters>()?.GetChoiceCostCategory(value.AsText) is not null,
        "ending" => Record<StoryEndingProfile>(value.AsInt) is not null,
        "look" => Record<NpcLookProfile>(value.AsInt) is not null,
        "premadeLooks" => Elements(value).All(look => Record<PremadeLookProfile>(look.AsInt) is not null),
        _ => true,
    };

    private bool IsCharacter(int id) => id == Player || (Record<CharacterProfile>(id) is not null && Record<NpcLookProfile>(id) is not null);

    private T? Record<T>(int id) where T : Profile => shared.Profiles.ProfilesContainer.GetProfile<T>(id);
}
