namespace Vestrel.Folivar.Story;

/// <summary>
/// The drawing of a comic bubble, in memory only while the bubble is shown: a story keeps ten of them at hand and seldom shows
/// more than one at a time. It comes a frame or so after the bubble, which pops up from nothing, and a bubble whose drawing
/// cannot be loaded still shows its text.
/// </summary>
public sealed class BubbleArt(AddressedImage image, string address) : VyrnBehaviour
{
    protected override void OnEnable() => image.SetSpriteByAddress(address, throwOnError: false);

    protected override void OnDisable() => image.Unload();
}
