namespace Vestrel.Folivar.Story;

/// <summary>One side of a call.</summary>
public sealed class PhoneCallParticipant : IDecodable
{
    public int CharacterId { get; private set; }

    /// <summary>The address of the picture behind this side.</summary>
    public string? Place { get; private set; }

    /// <summary>Not in the episode file: a resumed call starts with the face that the character last wore.</summary>
    public CharacterExpression StartingExpression { get; set; }

    public bool Decode(IDecoder coder)
    {
        CharacterId = coder.Read("character", CharacterProfile.PlayerId);
        Place = coder.Read<string>("place");
        return Place is not null;
    }
}

public sealed class PhoneCallParticipantComparer : IEqualityComparer<PhoneCallParticipant>
{
    public bool Equals(PhoneCallParticipant? x, PhoneCallParticipant? y) =>
        x is not null && y is not null && x.CharacterId == y.CharacterId && x.Place == y.Place;

    public int GetHashCode(PhoneCallParticipant participant) =>
        participant.CharacterId ^ (participant.Place?.GetHashCode(StringComparison.Ordinal) ?? 0);
}
