namespace Vestrel.Folivar.Story;

/// <summary>An episode's texts, prices and reward. <see cref="StoryParameters"/> has the defaults of the numbers.</summary>
[Profile]
public sealed class ConversationProfile : Profile
{
    public string Title { get; private set; } = "";

    public string Description { get; private set; } = "";

    public string ShortDescription { get; private set; } = "";

    /// <summary>In keys.</summary>
    public int? FirstReadingPrice { get; private set; }

    /// <summary>In keys.</summary>
    public int? RereadingPrice { get; private set; }

    /// <summary>In gems, at the end of the first reading.</summary>
    public int? EndReward { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Description = coder.Read("description", Description, ref complete);
        ShortDescription = coder.Read("shortDescription", Description);
        Title = coder.Read("title", Title, ref complete);
        FirstReadingPrice = coder.Read<int?>("price");
        RereadingPrice = coder.Read<int?>("rereadPrice");
        EndReward = coder.Read<int?>("endReward");
        return complete;
    }
}
