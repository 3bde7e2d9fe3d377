namespace Vestrel.Engine;

/// <summary>
/// Pictures for templates, loaded on the spot. A wrong address logs an error and gives nothing, so the screen still opens.
/// </summary>
public static class Art
{
    /// <summary>A whole picture, or one sprite of a sheet as "sheet[sprite]".</summary>
    public static Sprite? Sprite(string address) => Get<Sprite>(address);

    public static SpriteSheet? Sheet(string address) => Get<SpriteSheet>(address);

    public static Texture? Texture(string address) => Get<Texture>(address);

    private static T? Get<T>(string address) where T : class
    {
        try
        {
            return Catalogue.Get<T>(address);
        }
        catch (Exception error) when (error is MissingContentException or IOException or InvalidDataException)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
