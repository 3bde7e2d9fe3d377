namespace Vestrel.Folivar.Story;

/// <summary>What the instructions of a silent run would have changed on the stage, to be applied in one pass afterwards.</summary>
public sealed class SilentExecutionState
{
    /// <summary>Absent when no instruction changed the mode.</summary>
    public ConversationMode? ConversationMode { get; set; }

    public int? CurrentPlaceId { get; set; }

    public int? CurrentFocusPointId { get; set; }

    public bool ZoomedIn { get; set; }

    public ParticleData? ParticleData
    {
        get;
        set => (field, ParticlesChanged) = (value, true);
    }

    /// <summary>Tells a run that ended the weather from one that left it alone.</summary>
    public bool ParticlesChanged { get; private set; }

    public FilterType FilterType { get; set; }

    /// <summary>The run has started or ended a filter.</summary>
    public bool FilterChanged { get; private set; }

    public HintData? Hint { get; set; }

    public Dictionary<int, ScreenLocation> CharactersToAdd { get; } = [];

    public List<int> CharactersToRemove { get; } = [];

    public Dictionary<int, CharacterExpression> CharacterExpressionsToUpdate { get; } = [];

    public IReadOnlyList<PhoneCallParticipant>? PhoneCallParticipants { get; private set; }

    public TextingGroupInfo? TextingGroup { get; private set; }

    public List<int> CharacterWithUpdatedLook { get; } = [];

    /// <summary>Something recorded has yet to be shown.</summary>
    public bool Dirty => Hint is not null || CharactersToAdd.Count > 0;

    public void AddCharacter(int characterId, ScreenLocation screenLocation)
    {
        CharactersToRemove.Remove(characterId);
        CharactersToAdd[characterId] = screenLocation;
    }

    public void RemoveCharacter(int characterId)
    {
        if (CharactersToAdd.Remove(characterId))
        {
            CharacterExpressionsToUpdate.Remove(characterId);
        }
        else
        {
            CharactersToRemove.Add(characterId);
        }
    }

    public void UpdateCharacterExpression(int characterId, CharacterExpression expression) =>
        CharacterExpressionsToUpdate[characterId] = expression;

    public void SetPhoneCallParticipants(IReadOnlyList<PhoneCallParticipant> participants)
    {
        CharactersToAdd.Clear();
        PhoneCallParticipants = participants;
    }

    public void ClearPhoneCallParticipants() => PhoneCallParticipants = null;

    public void SetTextingGroup(TextingGroupInfo textingGroup)
    {
        CharactersToAdd.Clear();
        TextingGroup = textingGroup;
    }

    public void ClearTextingGroup() => TextingGroup = null;

    public void AddCharacterWithUpdatedLook(int characterId)
    {
        if (!CharacterWithUpdatedLook.Contains(characterId))
        {
            CharacterWithUpdatedLook.Add(characterId);
        }
    }

    public void ChangeFilter(FilterType filterType) => (FilterType, FilterChanged) = (filterType, true);

    public void OnPlaceChange()
    {
        CharactersToAdd.Clear();
        CharactersToRemove.Clear();
        ParticleData = null;
    }

    /// <summary>The zoom and the filter carry over into the next run.</summary>
    public void ClearEverything()
    {
        ConversationMode = null;
        CurrentPlaceId = null;
        CurrentFocusPointId = null;
        ParticleData = null;
        (ParticlesChanged, FilterChanged) = (false, false);
        Hint = null;
        PhoneCallParticipants = null;
        TextingGroup = null;
        CharactersToAdd.Clear();
        CharactersToRemove.Clear();
        CharacterExpressionsToUpdate.Clear();
        CharacterWithUpdatedLook.Clear();
    }
}

/// <summary>A silent run has ended, and its record is about to be applied.</summary>
public sealed class SilentExecutionFinishedEvent(object sender, SilentExecutionState silentExecutionState) : EventData(sender)
{
    public SilentExecutionState SilentExecutionState { get; } = silentExecutionState;
}
