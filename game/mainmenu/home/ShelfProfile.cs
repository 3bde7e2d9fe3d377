namespace Vestrel.Folivar.MainMenu;

/// <summary>A row of stories on Home. A genre shelf's title is the name of its <see cref="StoryGenre"/>.</summary>
[Profile("shelves")]
public sealed class ShelfProfile : Profile
{
    private List<int> _storyIds = [];

    public ShelfType ShelfType { get; private set; }

    public string Title { get; private set; } = "";

    public Color TitleBackgroundColor { get; private set; }

    /// <summary>Only genre and custom shelves list their stories.</summary>
    public IReadOnlyList<int> StoryIds => _storyIds;

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        if (!coder.TryGet("shelfType", out int shelfType))
        {
            return false;
        }

        ShelfType = (ShelfType)shelfType;
        Title = coder.Read("title", Title, ref complete);
        TitleBackgroundColor = coder.Read("titleBackgroundColor", TitleBackgroundColor, ref complete);
        if (ShelfType is ShelfType.GenreShelf or ShelfType.CustomShelf)
        {
            complete &= coder.Get("storyIds", ref _storyIds);
            _storyIds.RemoveAll(StoriesConstants.DevelopmentStories.Contains);
        }

        return complete;
    }
}
