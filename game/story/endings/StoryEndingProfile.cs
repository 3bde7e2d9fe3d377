namespace Vestrel.Folivar.Story;

/// <summary>The card of one of the ways in which a story can end.</summary>
[Profile]
public sealed class StoryEndingProfile : Profile
{
    public string Title { get; private set; } = "";

    public string Description { get; private set; } = "";

    /// <summary>Empty for an ending without a picture.</summary>
    public string ImageAddressableAddress { get; private set; } = "";

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Title = coder.Read("title", Title, ref complete);
        Description = coder.Read("description", Description, ref complete);
        ImageAddressableAddress = coder.Read("imageAddressableAddress", ImageAddressableAddress, ref complete);
        return complete;
    }
}
