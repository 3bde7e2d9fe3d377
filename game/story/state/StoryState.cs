/*
 * Forwards the progress of the current run (position, name, looks, notes, meters, ending) to one
 * StorySnapshotState, and keeps the longer history in its own fields. GetStorySnapshot writes out
 * the run's part alone and InitWithStorySnapshot reads it back, so a replay can return to an
 * earlier point while the read episodes and collected endings stay. Reset swaps in a fresh
 * snapshot for the same purpose. Encode and Decode save and load both parts together.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>The saved progress of one story: a snapshot part that replays take back, and the history that outlives them.</summary>
public sealed class StoryState(int storyId) : IMultiSerializable
{
    /// <summary>
    /// Cannot be readonly: Reset replaces the object, and Decode passes the field by reference.
    /// </summary>
    private StorySnapshotState _snapshot = new();
    /// <summary>
    /// A set, so an episode finished again in a later run adds no second entry.
    /// </summary>
    private HashSet<int> _previouslyReadConversationIds = [];
    private List<int> _collectedEndings = [];

    /// <summary>
    /// Gives id 0, which holds until Decode reads the saved one.
    /// </summary>
    public StoryState()
        : this(0)
    {
    }

    public int StoryId { get; private set; } = storyId;

    public IReadOnlyList<int> CollectedEndings => _collectedEndings;

    /// <summary>Counts an ending again each time it is reached.</summary>
    public int EndingsCount { get; private set; }

    public int? LatestCollectedEndingId { get; private set; }

    /// <summary>
    /// Kept outside the snapshot, so InitWithStorySnapshot leaves it as it is and Reset has to
    /// clear it separately.
    /// </summary>
    public int? DecisionPointConversationIndex { get; set; }

    /// <summary>The episode being read or to be read next, counted from 0.</summary>
    public int ConversationIndex { get => _snapshot.ConversationIndex; set => _snapshot.ConversationIndex = value; }

    public int? CheckpointConversationIndex
    {
        get => _snapshot.CheckpointConversationIndex;
        set => _snapshot.CheckpointConversationIndex = value;
    }

    public string Name { get => _snapshot.Name; set => _snapshot.Name = value; }

    public CharacterGender Gender { get => _snapshot.Gender; set => _snapshot.Gender = value; }

    /// <summary>The episodes finished in this run through the story.</summary>
    public List<int> CompletedConversationIds => _snapshot.CompletedConversationIds;

    public IReadOnlyDictionary<string, string> Notes => _snapshot.Notes;

    public StoryEndingType? StoryEnding => _snapshot.StoryEnding;

    public bool HasStoryEnded => _snapshot.HasStoryEnded();

    /// <summary>
    /// A null StoryEnding matches neither pattern, so a story without an ending has not ended
    /// early.
    /// </summary>
    public bool HasEndedEarly => StoryEnding is StoryEndingType.Checkpoint or StoryEndingType.DecisionPoint;

    public ConversationState? GetConversationState(int conversationId) => _snapshot.GetConversationState(conversationId);

    public void AddConversationState(int conversationId, ConversationState conversationState) =>
        _snapshot.AddConversationState(conversationId, conversationState);

    public void RemoveConversationState(int conversationId) => _snapshot.RemoveConversationState(conversationId);

    /// <summary>Whether the episode was ever finished, in this run through the story or an earlier one.</summary>
    public bool WasConversationRead(int conversationId) => _previouslyReadConversationIds.Contains(conversationId);

    /// <summary>
    /// Separate from CompletedConversationIds: a change to one does not reach the other, and Reset
    /// empties only the completed list.
    /// </summary>
    public void AddPreviouslyReadConversation(int conversationId) => _previouslyReadConversationIds.Add(conversationId);

    public void SaveCharacterLook(int characterId, CharacterLookDomain characterLookDomain, CharacterLook closetStateLook) =>
        _snapshot.SaveCharacterLook(characterId, characterLookDomain, closetStateLook);

    public void RemoveCharacterLook(int characterId, CharacterLookDomain characterLookDomain) =>
        _snapshot.RemoveCharacterLook(characterId, characterLookDomain);

    public CharacterLook? GetCharacterLook(int characterId) => _snapshot.GetCharacterLook(characterId);

    public CharacterLook? GetPlayableCharacterLook() => GetCharacterLook(ConversationConstants.MainCharacterId);

    public void AddNote(string key, string value) => _snapshot.AddNote(key, value);

    public void DeleteNote(string key) => _snapshot.DeleteNote(key);

    public int GetMeterPoints(MeterType meterType, int meterId) => _snapshot.GetMeterPoints(meterType, meterId);

    public void AddMeterPoints(MeterType meterType, int meterId, int pointsToAdd) =>
        _snapshot.AddMeterPoints(meterType, meterId, pointsToAdd);

    public bool HasAtLeastOneMeter(MeterType meterType) => _snapshot.HasAtLeastOneMeter(meterType);

    public IReadOnlyDictionary<int, int> GetMeters(MeterType meterType) => _snapshot.GetMeters(meterType);

    public void SetStoryEnding(StoryEndingType ending) => _snapshot.SetStoryEnding(ending);

    /// <summary>
    /// The list holds an id once, while the count and the latest id change on each call. Reaching
    /// endings 3, 5 and 3 leaves the list at 3, 5, the count at 3 and the latest id at 3.
    /// </summary>
    public void AddEnding(int endingId)
    {
        if (!_collectedEndings.Contains(endingId))
        {
            _collectedEndings.Add(endingId);
        }

        LatestCollectedEndingId = endingId;
        EndingsCount++;
    }

    /// <summary>Back to the first episode. What was read and the endings reached are remembered.</summary>
    public void Reset()
    {
        _snapshot = new StorySnapshotState();
        DecisionPointConversationIndex = null;
    }

    public string GetStorySnapshot() => JsonEncoder.ToJsonString(_snapshot);

    /// <summary>
    /// A null or empty text changes nothing. Otherwise it is decoded into the snapshot object
    /// already in use, and the history fields are not touched.
    /// </summary>
    public void InitWithStorySnapshot(string? snapshot)
    {
        if (!string.IsNullOrEmpty(snapshot))
        {
            _snapshot.Decode(new JsonDecoder(snapshot));
        }
    }

    /// <summary>
    /// The keys must stay the same as in Decode, or a saved value is not found on loading.
    /// </summary>
    public void Encode(IEncoder coder)
    {
        coder.Add("storyId", StoryId);
        coder.Add("snapshot", _snapshot);
        coder.Add("previouslyReadConversationIds", _previouslyReadConversationIds);
        coder.Add("collectedEndings", _collectedEndings);
        coder.Add("decisionPoint", DecisionPointConversationIndex);
        coder.Add("endingsCount", EndingsCount);
        coder.Add("latestCollectedEndingId", LatestCollectedEndingId);
    }

    /// <summary>
    /// Replaces the id given to the constructor. A missing id or count is read as 0, and the result
    /// is true in every case, so missing keys are not reported to the caller.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        StoryId = coder.Read("storyId", 0);
        coder.Get("snapshot", ref _snapshot);
        coder.Get("previouslyReadConversationIds", ref _previouslyReadConversationIds);
        coder.Get("collectedEndings", ref _collectedEndings);
        DecisionPointConversationIndex = coder.Read<int?>("decisionPoint");
        EndingsCount = coder.Read("endingsCount", 0);
        LatestCollectedEndingId = coder.Read<int?>("latestCollectedEndingId");
        return true;
    }
}
