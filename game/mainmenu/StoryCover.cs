namespace Vestrel.Folivar.MainMenu;

/// <summary>A story's full-screen cover in its two layers: the scene, and the figures before it.</summary>
public sealed record StoryCover(GraphicGroup Group, AddressedImage Back, AddressedImage Front)
{
    private const string PlaceholderCoverBackAddress = "1_episode_cover_back";
    private const string PlaceholderCoverFrontAddress = "1_episode_cover_front";

    public void SetCover(int storyId, bool orPlaceholder = false)
    {
        Load(Back, CoverImageNameFormatter.GetFullScreenCoverBackAddress(storyId), orPlaceholder ? PlaceholderCoverBackAddress : null);
        Load(Front, CoverImageNameFormatter.GetFullScreenCoverFrontAddress(storyId), orPlaceholder ? PlaceholderCoverFrontAddress : null);
    }

    private static void Load(AddressedImage layer, string address, string? placeholder) =>
        layer.SetSpriteByAddress(address, loaded => layer.SetSpriteIfAddressValid(loaded ? null : placeholder), throwOnError: false);
}
