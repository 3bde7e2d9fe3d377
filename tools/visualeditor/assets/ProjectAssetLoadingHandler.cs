/*
 * Turns an address into a texture or a sprite with the help of the editor's asset catalogue.
 * LoadSprite splits the address, decodes the file that the catalogue names, and asks
 * MetaFileParser for the region when the address names a sprite within a sheet. Reading and
 * decoding are handed to a worker.
 */
using System.Text.RegularExpressions;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Reads pictures straight from the project's files. An address that the catalogue lacks gives nothing.</summary>
internal sealed class ProjectAssetLoadingHandler(VisualEditorData editorData) : IAssetLoadingHandler
{
    private const int BlankSide = 2;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ProjectAssetLoadingHandler>(ColorPalette.Jade);
    /// <summary>
    /// The last bracketed part is the sprite: "face_1[eyes]" gives "face_1" and "eyes". Empty
    /// brackets do not match, so "face_1[]" is taken whole as a texture name.
    /// </summary>
    private static readonly Regex SheetAddress = new(@"^(?<textureName>.+)\[(?<spriteName>.+)\]$");

    /// <summary>The address of a whole texture has an empty sprite name.</summary>
    public static (string TextureName, string SpriteName) SplitSpriteAddress(string address) =>
        SheetAddress.Match(address) is { Success: true } match
            ? (match.Groups["textureName"].Value, match.Groups["spriteName"].Value)
            : (address, "");

    /// <summary>
    /// A null path gives null, but a file that cannot be decoded gives a blank texture, so callers
    /// must not take a non-null result as proof of a good file.
    /// </summary>
    public static async Task<Texture?> LoadTextureFromPath(string? texturePath)
    {
        if (texturePath is null)
        {
            return null;
        }

        if (await Workers.Run(() => Texture.Decode(File.ReadAllBytes(texturePath))) is { } texture)
        {
            return texture;
        }

        Logger.LogError("Failed to load texture from path: " + texturePath);
        return new Texture(BlankSide, BlankSide);
    }

    public Task<Texture?> LoadTexture(string address) => LoadTextureFromPath(editorData.AssetCatalog.GetAssetPath(address));

    public async Task<Sprite?> LoadSprite(string address)
    {
        var (textureName, spriteName) = SplitSpriteAddress(address);
        if (editorData.AssetCatalog.GetAssetPath(textureName) is not { } path || await LoadTextureFromPath(path) is not { } texture)
        {
            return null;
        }

        if (spriteName.Length == 0)
        {
            return new Sprite(texture);
        }

        if (await MetaFileParser.GetSpriteMetadata(path, spriteName) is { } metadata)
        {
            return new Sprite(texture, metadata.SpriteRect) { Pivot = metadata.Pivot, PixelsPerUnit = metadata.PixelsPerUnit };
        }

        Logger.LogVerboseInfo($"Failed to find sprite metadata for {spriteName} in texture {textureName}");
        // No sprite will carry this texture to the caller, so it has to be released here.
        texture.Dispose();
        return null;
    }
}
