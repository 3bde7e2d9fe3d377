namespace Vestrel.Folivar.Story;

/// <summary>A story of the catalogue, or a bonus scene, with its episodes in reading order.</summary>
[Profile]
public sealed class StoryProfile : Profile
{
    private List<int> _conversationIds = [];
    private List<StoryGenre> _storyGenres = [];
    private List<PersonalityMeterData> _personalityMeters = [];

    public string Title { get; private set; } = "";

    public string Creators { get; private set; } = "";

    public StoryTag Tag { get; private set; }

    public IReadOnlyList<StoryGenre> Genres => _storyGenres;

    public StoryGenre MainGenre => _storyGenres.FirstOrDefault();

    /// <summary>No episode will be added to the list.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>For reaching the real ending on a first reading.</summary>
    public MutableResourceItem? EndReward { get; private set; }

    public bool IsBonusScene { get; private set; }

    public string DefaultPlayerName { get; private set; } = "";

    public int PlannedNumberOfEpisodes { get; private set; }

    /// <summary>Released and announced episodes alike.</summary>
    public IReadOnlyList<int> ConversationIds => _conversationIds;

    public IReadOnlyList<PersonalityMeterData> PersonalityMeters => _personalityMeters;

    public int PublishedConversationsCount { get; private set; }

    /// <summary>How many leading episodes have a file in the player's language. <see cref="ProfileLocaleUpdater"/> keeps it.</summary>
    public int LocalizedConversationsCount { get; set; }

    public int AvailableConversationsCount => Math.Min(PublishedConversationsCount, LocalizedConversationsCount);

    public bool IsComingSoon => !IsBonusScene && AvailableConversationsCount <= 0 && _conversationIds.Count > 0;

    public bool IsFullyReleased => !IsBonusScene && HasNothingToCome;

    /// <summary>The cells of the episode list: one more than can be read while another episode is to come.</summary>
    public int CellsCount => AvailableConversationsCount + (HasNothingToCome ? 0 : 1);

    private bool HasNothingToCome => IsFinished && AvailableConversationsCount >= _conversationIds.Count;

    public int GetConversationId(int currentConversationIndex) => _conversationIds[currentConversationIndex];

    public PersonalityMeterData? GetPersonalityMeter(int index) => _personalityMeters.ElementAtOrDefault(index);

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        PublishedConversationsCount = coder.Read("publishedConversationsCount", 0, ref complete);
        complete &= coder.Get("conversationIds", ref _conversationIds);
        Title = coder.Read("title", Title, ref complete);
        Creators = coder.Read("creators", Creators, ref complete);
        Tag = coder.Read("tag", StoryTag.None);
        complete &= coder.Get("storyGenres", ref _storyGenres);
        coder.Get("meters", ref _personalityMeters);
        IsFinished = coder.Read("isFinished", false, ref complete);
        EndReward = coder.Read<MutableResourceItem>("endReward");
        DefaultPlayerName = coder.Read("defaultPlayerName", DefaultPlayerName, ref complete);
        IsBonusScene = coder.Read("isBonusScene", false);
        PlannedNumberOfEpisodes = coder.Read("plannedNumberOfEpisodes", 0, ref complete);
        return complete;
    }
}
