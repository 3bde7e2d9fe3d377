namespace Vestrel.Folivar.Story;

/// <summary>The name and the picture of one kind of meter. An unknown meter has an empty name.</summary>
public interface IStoryMeterDataProvider
{
    string GetName(int meterId);

    bool ShouldShowAvatar();

    Task<Sprite?> GetAvatar(int meterId);
}
