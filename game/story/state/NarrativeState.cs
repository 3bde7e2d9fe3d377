/*
 * Holds the state of each started story by its id, together with the choices, hints, counters and
 * lists that belong to no single story. StartStory must add a story's state before
 * GetReadingStoryState can find it through the ids set by SetReadingStoryAndConversation. A paid
 * choice passes through two calls: AddPaidChoice marks it as selected, and AddSelectedChoice later
 * settles it as reported. Encode and Decode carry the lasting fields under matching keys, and
 * Decode ends by dropping the development stories.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The player's saved progress across all stories.</summary>
public sealed class NarrativeState : IMultiSerializable
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<NarrativeState>(ColorPalette.Purple);

    private Dictionary<int, StoryState> _stories = [];
    private HashSet<string> _selectedChoiceIds = [];
    private Dictionary<int, int> _emojiSelectionCount = [];
    private HashSet<int> _shownHints = [];
    private List<int> _readingOrder = [];
    /// <summary>
    /// The option paid for but not yet reported. There is room for one, so a second payment before
    /// the report replaces it. It is not encoded: in a state freshly loaded from a save, the option
    /// counts as picked before.
    /// </summary>
    private string? _paidUnreportedChoiceId;
    private int? _readingStoryId;
    /// <summary>
    /// Holds the conversation id given to SetReadingStoryAndConversation, under the name its save
    /// key also uses.
    /// </summary>
    private int? _readingChapterId;
    private List<int> _collectedBonusSceneIds = [];
    private List<int> _completedStoryIds = [];
    private Dictionary<string, string> _notes = [];
    private List<int> _seenComingSoonIds = [];
    /// <summary>
    /// Handed out as the live set, so callers add to it directly. Decode may put another set in its
    /// place, so fetch it again after a load.
    /// </summary>
    private HashSet<string> _meterPointAdditionSources = [];

    /// <summary>The main genre of the story picked in the opening questionnaire.</summary>
    public StoryGenre? StartingStoryGenre { get; set; }

    public bool StartingStorySelected => StartingStoryGenre is not null;

    /// <summary>The "My Books" shelf, the latest story first.</summary>
    public IReadOnlyList<int> ReadingOrder => _readingOrder;

    public IReadOnlyDictionary<int, int> EmojiSelectionCount => _emojiSelectionCount;

    /// <summary>
    /// Summed anew on each read; 0 when nothing has been counted.
    /// </summary>
    public int TotalEmojiSelections => _emojiSelectionCount.Values.Sum();

    /// <summary>The hint on screen. It is not saved.</summary>
    public HintData? ActiveHint { get; set; }

    public string ActiveHintText => ActiveHint?.Text ?? "";

    public IReadOnlyList<int> SeenComingSoonIds => _seenComingSoonIds;

    public IReadOnlyDictionary<string, string> Notes => _notes;

    /// <summary>The options and instructions whose meter points have been rewarded once. No replay takes these back.</summary>
    public HashSet<string> MeterPointAdditionSources => _meterPointAdditionSources;

    public StoryState? GetStoryState(int storyId) => _stories.GetValueOrDefault(storyId);

    /// <summary>How many stories have been started with this one; null when it was started before.</summary>
    public int? StartStory(int storyId, StoryState storyState)
    {
        // TryAdd leaves an existing state untouched, so starting a story twice cannot overwrite
        // its progress. The count includes the new story: with two already there, the result is 3.
        if (_stories.TryAdd(storyId, storyState))
        {
            return _stories.Count;
        }

        Logger.LogError("Story with id {0} is already started.", storyId);
        return null;
    }

    public void SetReadingStoryAndConversation(int readingStoryId, int readingConversationId) =>
        (_readingStoryId, _readingChapterId) = (readingStoryId, readingConversationId);

    public void ResetReadingStoryAndConversation() => (_readingStoryId, _readingChapterId) = (null, null);

    /// <summary>The episode that is open, or was when the game was closed.</summary>
    public void GetReadingStoryAndConversation(out int? readingStoryId, out int? readingConversationId) =>
        (readingStoryId, readingConversationId) = (_readingStoryId, _readingChapterId);

    /// <summary>Only while an episode is open.</summary>
    public StoryState GetReadingStoryState() => _stories[_readingStoryId ?? throw new InvalidOperationException("No story is being read.")];

    /// <summary>
    /// Moves the story to the front. Removing it first keeps it from being listed twice: [3, 7, 5]
    /// becomes [5, 3, 7] when 5 is read.
    /// </summary>
    public void UpdateReadingOrder(int lastReadStoryId)
    {
        RemoveFromReadingOrder(lastReadStoryId);
        _readingOrder.Insert(0, lastReadStoryId);
    }

    public void RemoveFromReadingOrder(int storyId) => _readingOrder.Remove(storyId);

    /// <summary>
    /// True from the payment on, before the pick is reported; use IsFirstPick to tell a first pick
    /// from a repeat.
    /// </summary>
    public bool WasChoiceSelected(string choiceUId) => _selectedChoiceIds.Contains(choiceUId);

    /// <summary>No pick of this option has been reported yet, though it may have been paid for a moment ago.</summary>
    public bool IsFirstPick(string choiceUId) => choiceUId == _paidUnreportedChoiceId || !WasChoiceSelected(choiceUId);

    /// <summary>
    /// Ends the paid state of whichever option holds it, not just of the one passed in. From here
    /// on IsFirstPick is false for this option.
    /// </summary>
    public void AddSelectedChoice(string choiceUId)
    {
        _selectedChoiceIds.Add(choiceUId);
        _paidUnreportedChoiceId = null;
    }

    /// <summary>A pick is reported seconds after its payment. The save that lacks the gems must already hold what they bought.</summary>
    public void AddPaidChoice(string choiceUId)
    {
        _selectedChoiceIds.Add(choiceUId);
        _paidUnreportedChoiceId = choiceUId;
    }

    /// <summary>
    /// Null means that no emoji was picked, and nothing is counted or raised. Otherwise the new
    /// count is stored before the event goes out, so a listener that reads it back sees the same
    /// number. The event carries story id 0 when no story is being read.
    /// </summary>
    public void AddSelectedEmojiToCount(int? emojiId)
    {
        if (emojiId is { } id)
        {
            var count = GetEmojiSelectionCount(id) + 1;
            SetEmojiSelectionCount(id, count);
            EventQueue.CallEvent(new EmojiCountUpdatedEvent(this, id, count, _readingStoryId ?? 0));
        }
    }

    public int GetEmojiSelectionCount(int emojiId) => _emojiSelectionCount.GetValueOrDefault(emojiId);

    /// <summary>
    /// Overwrites the count without raising the event that AddSelectedEmojiToCount raises.
    /// </summary>
    public void SetEmojiSelectionCount(int emojiId, int count) => _emojiSelectionCount[emojiId] = count;

    public void AddShownHint(int hintId) => _shownHints.Add(hintId);

    public bool WasHintShown(int hintId) => _shownHints.Contains(hintId);

    public void AddCollectedBonusScene(int bonusSceneId) => AddOnce(_collectedBonusSceneIds, bonusSceneId);

    public IReadOnlyList<int> GetCollectedBonusScenes() => _collectedBonusSceneIds;

    public void AddCompletedStory(int storyId) => AddOnce(_completedStoryIds, storyId);

    public IReadOnlyList<int> GetCompletedStories() => _completedStoryIds;

    /// <summary>Whether the story was ever read to its end, even if it has been restarted since.</summary>
    public bool IsStoryCompleted(int storyId) => _completedStoryIds.Contains(storyId);

    public void AddSeenComingSoonId(int id) => AddOnce(_seenComingSoonIds, id);

    public void AddNote(string key, string value) => _notes[key] = value;

    public void DeleteNote(string key) => _notes.Remove(key);

    /// <summary>
    /// A field added here needs the same key in Decode. ActiveHint and _paidUnreportedChoiceId are
    /// left out, as they matter only while the game runs.
    /// </summary>
    public void Encode(IEncoder coder)
    {
        coder.Add("storyStates", _stories);
        coder.Add("startingStoryGenre", StartingStoryGenre);
        coder.Add("selectedChoiceIds", _selectedChoiceIds);
        coder.Add("emojiSelectionCount", _emojiSelectionCount);
        coder.Add("shownHints", _shownHints);
        coder.Add("readingOrder", _readingOrder);
        coder.Add("readingStoryId", _readingStoryId);
        coder.Add("readingChapterId", _readingChapterId);
        coder.Add("collectedBonusSceneIds", _collectedBonusSceneIds);
        coder.Add("completedStoryIds", _completedStoryIds);
        coder.Add("notes", _notes);
        coder.Add("seenComingSoonIds", _seenComingSoonIds);
        coder.Add("meterPointAdditionSources", _meterPointAdditionSources);
    }

    public bool Decode(IDecoder coder)
    {
        // A save without a genre keeps the value already held instead of clearing it.
        StartingStoryGenre = coder.TryGet("startingStoryGenre", out StoryGenre genre) ? genre : StartingStoryGenre;
        coder.Get("storyStates", ref _stories, fallback: []);
        // Given no fallback, this and the next three reads leave their fields as they are when the
        // key is missing; the reads with a fallback empty theirs.
        coder.Get("selectedChoiceIds", ref _selectedChoiceIds);
        coder.Get("emojiSelectionCount", ref _emojiSelectionCount);
        coder.Get("shownHints", ref _shownHints);
        coder.Get("readingOrder", ref _readingOrder);
        _readingStoryId = coder.Read<int?>("readingStoryId");
        _readingChapterId = coder.Read<int?>("readingChapterId");
        coder.Get("collectedBonusSceneIds", ref _collectedBonusSceneIds, fallback: []);
        coder.Get("completedStoryIds", ref _completedStoryIds, fallback: []);
        coder.Get("notes", ref _notes, fallback: []);
        coder.Get("seenComingSoonIds", ref _seenComingSoonIds, fallback: []);
        coder.Get("meterPointAdditionSources", ref _meterPointAdditionSources, fallback: []);
        // Must come after the reads above, which would otherwise bring the removed stories back.
        RemoveDevelopmentStories();
        return true;
    }

    /// <summary>
    /// Keeps the order of first addition, which a set would not promise. Contains scans the whole
    /// list, so the cost grows with its length.
    /// </summary>
    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    /// <summary>
    /// Takes the listed stories out of the states and the shelf alike, so that the shelf names no
    /// story whose state is gone. Ids that are not present are passed over.
    /// </summary>
    private void RemoveDevelopmentStories()
    {
        foreach (var storyId in StoriesConstants.DevelopmentStories)
        {
            _stories.Remove(storyId);
            _readingOrder.Remove(storyId);
            // Left in place, the id would send GetReadingStoryState to a state that has just been
            // removed.
            if (_readingStoryId == storyId)
            {
                _readingStoryId = null;
            }
        }
    }
}
