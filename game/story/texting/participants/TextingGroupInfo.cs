/*
 * Holds a chat's title and members, and decides when two chats count as the same one. The group
 * comparer checks the titles, then leaves each pair of members to the participant comparer.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A chat: its title, if it has one, and its members in the order of the episode file.</summary>
public sealed class TextingGroupInfo(string? name, IReadOnlyList<TextingParticipant> participants)
{
    public string? Name { get; } = name;

    public IReadOnlyList<TextingParticipant> Participants { get; } = participants;
}

/// <summary>
/// Members match when id, alias and anonymity all agree. A null equals nothing, not even another
/// null.
/// </summary>
public sealed class TextingParticipantComparer : IEqualityComparer<TextingParticipant>
{
    public const int HashMultiplier = 397;

    public bool Equals(TextingParticipant? x, TextingParticipant? y) =>
        x is not null && y is not null && (x.CharacterId, x.Alias, x.IsAnonymous) == (y.CharacterId, y.Alias, y.IsAnonymous);

    public int GetHashCode(TextingParticipant participant)
    {
        // The product may wrap around. String hashes differ from one run of the program to the
        // next, so this value must not be saved.
        var hash = unchecked(participant.CharacterId * HashMultiplier) ^ participant.Alias.GetHashCode(StringComparison.Ordinal);
        return unchecked(hash * HashMultiplier) ^ (participant.IsAnonymous ? 1 : 0);
    }
}

/// <summary>The same members in another order make another chat.</summary>
public sealed class TextingGroupInfoComparer : IEqualityComparer<TextingGroupInfo>
{
    private readonly TextingParticipantComparer _participantComparer = new();

    public bool Equals(TextingGroupInfo? x, TextingGroupInfo? y) =>
        x is not null && y is not null && x.Name == y.Name && x.Participants.SequenceEqual(y.Participants, _participantComparer);

    /// <summary>
    /// XOR ignores order, so reordered members share a hash and Equals has to tell them apart;
    /// equal groups still hash alike, as a dictionary needs.
    /// </summary>
    public int GetHashCode(TextingGroupInfo group) => group.Participants.Aggregate(
        unchecked((group.Name?.GetHashCode(StringComparison.Ordinal) ?? 0) * TextingParticipantComparer.HashMultiplier),
        (hash, participant) => hash ^ _participantComparer.GetHashCode(participant));
}
