namespace Vestrel.Folivar.UIComponents;

public static class ImageUtility
{
    /// <summary>Steps that load a sprite and put it on an image, which keeps the one it has if that fails.</summary>
    public static IEnumerator UpdateImageSprite(Image image, string? imageAddress)
    {
        if (string.IsNullOrEmpty(imageAddress))
        {
            Log.Error("imageAddress is null or empty.");
            yield break;
        }

        var load = Catalogue.Load<Sprite>(imageAddress);
        yield return load;

        if (!load.Succeeded)
        {
            Log.Error($"Failed to load image at address {imageAddress}.");
        }
        else if (image.IsAlive())
        {
            image.Sprite = load.Result;
        }

        load.Release();
    }
}
