/*
 * Looks up one named sprite in the sidecar beside a texture and hands back its region, pivot and
 * scale, reading the sidecar afresh through a worker on each call.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <param name="Pivot">As a fraction of the rectangle.</param>
internal readonly record struct SpriteMetadata(Rect SpriteRect, Vector2 Pivot, float PixelsPerUnit);

/// <summary>Finds a sprite in the sidecar of its sheet.</summary>
internal static class MetaFileParser
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger(nameof(MetaFileParser), ColorPalette.Forrest);

    public static async Task<SpriteMetadata?> GetSpriteMetadata(string texturePath, string spriteName)
    {
        // Only a missing sidecar is logged here. A name that the sidecar lacks gives null without
        // a message, so the caller has to report it.
        if (!File.Exists(texturePath + SpriteSidecar.Extension))
        {
            Logger.LogError("Meta file not found: " + texturePath + SpriteSidecar.Extension);
            return null;
        }

        var sidecar = await Workers.Run(() => SpriteSidecar.Read(texturePath));
        return sidecar.Sprites.TryGetValue(spriteName, out var sprite) ? new(sprite.Region, sprite.Pivot, sprite.PixelsPerUnit) : null;
    }
}
