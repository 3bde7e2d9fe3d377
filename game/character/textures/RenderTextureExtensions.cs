namespace Vestrel.Folivar.Character;

public static class RenderTextureExtensions
{
    /// <summary>A new texture of one region, counted in pixels from the bottom left, as a material draws it.</summary>
    public static Texture BlitToTexture2D(this Texture source, Material? blitMaterial, RectInt crop) =>
        source.Crop(new Rect(crop.X, crop.Y, crop.Width, crop.Height), blitMaterial);
}
