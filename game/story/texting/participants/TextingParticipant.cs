namespace Vestrel.Folivar.Story;

/// <summary>A member of a chat. An anonymous one goes by its alias, and shows no face.</summary>
public sealed class TextingParticipant : IDecodable
{
    private const string DefaultAlias = "Anonymous";

    public int CharacterId { get; private set; }

    public string Alias { get; private set; } = DefaultAlias;

    public bool IsAnonymous { get; private set; }

    public bool IsPlayer => CharacterId == CharacterProfile.PlayerId;

    public static TextingParticipant Of(int characterId) => new() { CharacterId = characterId };

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        CharacterId = coder.Read("character", CharacterProfile.PlayerId, ref complete);
        IsAnonymous = coder.Read("anonymous", false);
        Alias = coder.Read("alias", DefaultAlias);
        return complete;
    }

    /// <summary>In English, as a key of the table of characters.</summary>
    public string NameIn(ProfilesDataAccessor data) =>
        IsPlayer ? "You" : (IsAnonymous ? null : data.ProfilesContainer.GetProfile<CharacterProfile>(CharacterId)?.Name) ?? Alias;
}
