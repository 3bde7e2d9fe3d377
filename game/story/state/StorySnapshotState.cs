/*
 * Gathers a story's episode states, notes, looks, meters and ending into one unit that is encoded
 * and decoded together. Looks and meters sit in nested maps whose inner map is created on the
 * first write, so readers have to cope with a missing one and do so without storing anything.
 * Decode overwrites the state in place, which is how a replay returns it to an earlier point.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Everything about a story that a replay takes back.</summary>
public sealed class StorySnapshotState : IMultiSerializable
{
    public const string PlaceholderName = "Lana";

    private Dictionary<int, ConversationState> _conversations = [];
    private List<int> _completedConversationIds = [];
    private Dictionary<string, string> _notes = [];
    private Dictionary<int, Dictionary<CharacterLookDomain, CharacterLook>> _characterLooks = [];
    private Dictionary<MeterType, Dictionary<int, int>> _meterPoints = [];

    /// <summary>The episode being read or to be read next, counted from 0.</summary>
    public int ConversationIndex { get; set; }

    /// <summary>
    /// The live list, which callers can change directly. Decode may replace it, so do not hold on
    /// to it across a load.
    /// </summary>
    public List<int> CompletedConversationIds => _completedConversationIds;

    public IReadOnlyDictionary<string, string> Notes => _notes;

    public string Name { get; set; } = PlaceholderName;

    public CharacterGender Gender { get; set; } = CharacterGender.Female;

    /// <summary>
    /// Null while the story is still going on. Within this class it changes only through
    /// SetStoryEnding and Decode.
    /// </summary>
    public StoryEndingType? StoryEnding { get; private set; }

    public int? CheckpointConversationIndex { get; set; }

    public ConversationState? GetConversationState(int conversationId) => _conversations.GetValueOrDefault(conversationId);

    /// <summary>
    /// Throws when the episode already has a state, so remove the old one first to replace it.
    /// </summary>
    public void AddConversationState(int conversationId, ConversationState conversationState) =>
        _conversations.Add(conversationId, conversationState);

    public void RemoveConversationState(int conversationId) => _conversations.Remove(conversationId);

    public void AddNote(string key, string value) => _notes[key] = value;

    public void DeleteNote(string key) => _notes.Remove(key);

    public void SaveCharacterLook(int characterId, CharacterLookDomain characterLookDomain, CharacterLook closetStateLook)
    {
        // Creates the character's map on the first look and leaves an existing one alone, so looks
        // saved in other domains survive. A look in the same domain is overwritten.
        _characterLooks.TryAdd(characterId, []);
        _characterLooks[characterId][characterLookDomain] = closetStateLook;
    }

    /// <summary>A look saved for a moment covers the story's look until it is removed.</summary>
    public CharacterLook? GetCharacterLook(int characterId) => _characterLooks.TryGetValue(characterId, out var looks)
        ? CharacterLookDomainExtensions.GetLookOrder().Where(looks.ContainsKey).Select(domain => looks[domain]).FirstOrDefault()
        : null;

    /// <summary>
    /// Does nothing when the character or the domain has no look. Looks in other domains stay, and
    /// GetCharacterLook then falls to the next one in its order.
    /// </summary>
    public void RemoveCharacterLook(int characterId, CharacterLookDomain domain) =>
        _characterLooks.GetValueOrDefault(characterId)?.Remove(domain);

    /// <summary>
    /// A meter that was never written reads as 0, the same as one that has dropped to 0.
    /// </summary>
    public int GetMeterPoints(MeterType meterType, int meterId) => GetMeters(meterType).GetValueOrDefault(meterId);

    /// <summary>A meter never falls below 0, but may pass its maximum.</summary>
    public void AddMeterPoints(MeterType meterType, int meterId, int pointsToAdd)
    {
        _meterPoints.TryAdd(meterType, []);
        // The floor applies at each addition, so a loss beyond 0 is not remembered: 3 points and
        // -5 give 0, and a later +2 gives 2, not 0.
        _meterPoints[meterType][meterId] = Math.Max(0, GetMeterPoints(meterType, meterId) + pointsToAdd);
    }

    /// <summary>
    /// Counts meters that have been written, whatever their points: one that stands at 0 still
    /// makes this true.
    /// </summary>
    public bool HasAtLeastOneMeter(MeterType meterType) => GetMeters(meterType).Count > 0;

    /// <summary>
    /// For a type with no meters, the empty map returned is a new one and is not stored.
    /// </summary>
    public IReadOnlyDictionary<int, int> GetMeters(MeterType meterType) => _meterPoints.GetValueOrDefault(meterType) ?? [];

    public bool HasStoryEnded() => StoryEnding is not null;

    public void SetStoryEnding(StoryEndingType ending) => StoryEnding = ending;

    public void Encode(IEncoder coder)
    {
        coder.Add("conversationIndex", ConversationIndex);
        coder.Add("conversations", _conversations);
        coder.Add("completedConversationIds", _completedConversationIds);
        coder.Add("notes", _notes);
        coder.Add("name", Name);
        coder.Add("gender", Gender);
        coder.Add("characterLooks", _characterLooks);
        coder.Add("meterPoints", _meterPoints);
        // Written as a number, so the values of StoryEndingType must keep their meaning for
        // existing saves to read correctly. Null stands for a story that has not ended.
        coder.Add("ending", (int?)StoryEnding);
        coder.Add("checkpointConversationIndex", CheckpointConversationIndex);
    }

    /// <summary>Replaces what this state holds, its ending too; only the meters stay when the text has none.</summary>
    public bool Decode(IDecoder coder)
    {
        ConversationIndex = coder.Read("conversationIndex", 0);
        coder.Get("conversations", ref _conversations, fallback: []);
        coder.Get("completedConversationIds", ref _completedConversationIds, fallback: []);
        coder.Get("notes", ref _notes, fallback: []);
        Name = coder.Read("name", "");
        Gender = coder.Read("gender", CharacterGender.Male);
        coder.Get("characterLooks", ref _characterLooks, fallback: []);
        // The one read of a collection without a fallback, which is why the current meters outlast
        // a text that has none.
        coder.Get("meterPoints", ref _meterPoints);
        // The cast does not check the number against the enum, so an unknown one is kept as it is
        // and HasStoryEnded is true for it.
        StoryEnding = (StoryEndingType?)coder.Read<int?>("ending");
        CheckpointConversationIndex = coder.Read<int?>("checkpointConversationIndex");
        return true;
    }
}
