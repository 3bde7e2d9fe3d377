namespace Vestrel.UI;

/// <summary>An image, and the start of the addresses of its themed sprites.</summary>
public sealed record ImageSwapperEntry(Image ImageObjectToSwap, string AddressedPrefix);

/// <summary>Gives images the sprites of a theme. One that the theme has no sprite for stays as it is.</summary>
public sealed class ThemeImageSwapper(params IReadOnlyList<ImageSwapperEntry> imageSwapperElements) : VyrnBehaviour
{
    /// <param name="controlVisibility">Hides the object until every sprite is there.</param>
    public async Task LoadAndSwapImages(string eventAppearanceId, bool controlVisibility)
    {
        if (controlVisibility)
        {
            SetVisibility(false);
        }

        await Task.WhenAll(imageSwapperElements.Select(entry =>
            Assets.Load<Sprite>(entry.AddressedPrefix + eventAppearanceId, sprite => entry.ImageObjectToSwap.Sprite = sprite).Task));
        if (controlVisibility && !IsGone)
        {
            SetVisibility(true);
        }
    }

    public void SetVisibility(bool visible)
    {
        var group = SceneObject.GetOrAdd<GraphicGroup>();
        (group.Alpha, group.BlocksInput, group.Interactable) = (visible ? 1 : 0, visible, visible);
    }
}
