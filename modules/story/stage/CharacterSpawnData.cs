/*
 * Carries a character's id and location from an instruction to the character factory, and can be
 * saved and restored. The location may be null, in which case the factory has no orientation
 * request to follow.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Who enters, where, and facing which way.</summary>
public sealed class CharacterSpawnData(int characterId, CharacterLocationDetails? characterLocationDetails) : IMultiSerializable
{
    public CharacterSpawnData()
        : this(0, null)
    {
    }

    /// <summary>
    /// The scene name comes before the location name here, but after it in
    /// CharacterLocationDetails. Both are strings, so the compiler would not notice a swap.
    /// </summary>
    public CharacterSpawnData(int characterId, string? sceneName, string? locationName, Orientation characterOrientation)
        : this(characterId, new CharacterLocationDetails(locationName, sceneName, characterOrientation))
    {
    }

    public int CharacterId { get; private set; } = characterId;

    public CharacterLocationDetails? CharacterLocationDetails { get; private set; } = characterLocationDetails;

    public void Encode(IEncoder coder)
    {
        coder.Add("characterId", CharacterId);
        coder.Add("characterLocation", CharacterLocationDetails);
    }

    /// <summary>
    /// Succeeds even with missing entries: the id falls back to 0, the main character's.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        CharacterId = coder.Read("characterId", 0);
        CharacterLocationDetails = coder.Read<CharacterLocationDetails>("characterLocation");
        return true;
    }
}
