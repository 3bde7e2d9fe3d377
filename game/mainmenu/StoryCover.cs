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

    /// <summary>Under a notch, lowers the figures' heads by its depth and that much more.</summary>
    public void FitFrontUnderNotch(float clearance)
    {
        if (Screen.Height - Screen.SafeArea.Top is > 0 and var inset)
        {
            Front.SceneObject.OffsetMax = new Vector2(0, -(inset + clearance));
        }
    }

    private static void Load(AddressedImage layer, string address, string? placeholder) =>
        layer.SetSpriteByAddress(address, loaded => layer.SetSpriteIfAddressValid(loaded ? null : placeholder), throwOnError: false);
}
