namespace Vestrel.Folivar.Story;

/// <summary>
/// The drawing of a comic bubble, in memory only while the bubble is shown: a story keeps ten of them at hand and seldom shows
/// more than one at a time.
/// </summary>
public sealed class BubbleArt(AddressedImage image, string address) : VyrnBehaviour
{
    /// <summary>Ends when the drawing is there, or could not be loaded; a bubble without its drawing still shows its text.</summary>
    public IEnumerator Load()
    {
        var isDone = false;
        image.SetSpriteByAddress(address, _ => isDone = true, throwOnError: false);
        yield return Wait.Until(() => isDone || IsGone);
    }

    protected override void OnDisable() => image.Unload();
}
