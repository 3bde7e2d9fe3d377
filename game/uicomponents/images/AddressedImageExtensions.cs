namespace Vestrel.Folivar.UIComponents;

public static class AddressedImageExtensions
{
    /// <summary>Hides the image until its new sprite has come. Without an address it stays hidden, and nobody is called back.</summary>
    public static void SetupAddressedImage(
        this AddressedImage image, string? imageAddress, Action<bool>? onDone = null, bool fade = false, float fadeDuration = 0.2f)
    {
        image.SceneObject.SetActive(false);
        if (fade)
        {
            Tweens.Kill(image);
            image.Alpha = 0;
        }

        image.SetSpriteIfAddressValid(imageAddress, success =>
        {
            onDone?.Invoke(success);
            image.SceneObject.SetActive(success);
            if (success)
            {
                Reveal(image, fade ? fadeDuration : 0);
            }
        });
    }

    private static void Reveal(Image image, float seconds)
    {
        Tweens.Kill(image);
        if (seconds > 0)
        {
            image.TweenAlpha(1, seconds);
        }
        else
        {
            image.Alpha = 1;
        }
    }
}
