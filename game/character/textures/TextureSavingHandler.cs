namespace Vestrel.Folivar.Character;

/// <summary>Pictures kept in the player's data folder, PNG-encoded under plain names. Encoding and decoding run on a worker.</summary>
public static class TextureSavingHandler
{
    /// <summary>The portrait of a story's character.</summary>
    public static string AvatarFilename(int storyId, int characterId) => FormattableString.Invariant($"character_{storyId}_{characterId}");

    public static string GetFilePath(string filename) => Path.Combine(Runtime.DataFolder, filename);

    /// <summary>The texture must be left as it is until the task has ended.</summary>
    public static Task SaveTexture(string filename, Texture texture)
    {
        var path = GetFilePath(filename);
        texture.BringIntoMemory();
        return Workers.Run(() => AtomicFile.WriteBytes(path, texture.EncodePng()));
    }

    /// <summary>Null when the file is missing or damaged.</summary>
    public static async Task<Texture?> LoadTexture(string filename)
    {
        var path = GetFilePath(filename);
        return File.Exists(path) ? await Workers.Run(() => Texture.Decode(File.ReadAllBytes(path))) : null;
    }

    public static void EraseTexture(string filename)
    {
        if (File.Exists(GetFilePath(filename)))
        {
            File.Delete(GetFilePath(filename));
        }
    }
}
