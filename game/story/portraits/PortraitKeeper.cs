/*
 * Caches one render task per character id, hands its sprite to avatars, and disposes the textures
 * when the component is destroyed or SpriteCleanup is called.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Renders each portrait that a view asks for once, and frees them all with the view.</summary>
public sealed class PortraitKeeper : Component
{
    private readonly Dictionary<int, Task<Sprite?>> _sprites = [];

    /// <summary>A portrait that cannot be made leaves the avatar as it is.</summary>
    public async Task UpdateAvatarImage(Avatar avatar, int characterId, ICharacterTextureProvider provider)
    {
        var portrait = PortraitOf(characterId, provider);
        // After the wait, the avatar may be gone, or a cleanup may have dropped this task and
        // freed its texture; in neither case may the sprite be set.
        if (await portrait is { } sprite && !avatar.IsGone && _sprites.ContainsValue(portrait))
        {
            avatar.Sprite = sprite;
        }
    }

    /// <summary>
    /// The task itself is stored, so a second request during rendering shares it. A failed render
    /// stays stored as null and is not tried again before a cleanup.
    /// </summary>
    public Task<Sprite?> PortraitOf(int characterId, ICharacterTextureProvider provider) =>
        _sprites.GetValueOrDefault(characterId) ?? (_sprites[characterId] = Render(characterId, provider));

    public void SpriteCleanup()
    {
        foreach (var portrait in _sprites.Values)
        {
            Free(portrait).Forget();
        }

        _sprites.Clear();
    }

    protected override void OnDestroy() => SpriteCleanup();

    /// <summary>
    /// Waits for a render still under way, so its texture is freed too.
    /// </summary>
    private static async Task Free(Task<Sprite?> portrait) => (await portrait)?.Texture.Dispose();

    private async Task<Sprite?> Render(int characterId, ICharacterTextureProvider provider)
    {
        try
        {
            return await provider.GetCharacterAvatarSpriteForCurrentStory(characterId, useDefaultNpcLook: true);
        }
        catch (Exception problem)
        {
            if (!IsGone)
            {
                Log.Error($"Character {characterId} has no portrait. {problem.Message}");
            }

            return null;
        }
    }
}
