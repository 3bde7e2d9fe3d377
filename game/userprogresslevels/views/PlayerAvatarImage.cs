namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Shows the saved picture of the player's avatar in place of an emblem, if there is one.</summary>
public sealed class PlayerAvatarImage(Image avatar, SceneObject emblem) : VyrnBehaviour
{
    private Texture? _texture;

    public async Task Load()
    {
        if (await TextureSavingHandler.LoadTexture(PlayerConstants.PlayerLookTexture) is not { } texture)
        {
            return;
        }

        if (IsGone || _texture is not null)
        {
            texture.Dispose();
            return;
        }

        _texture = texture;
        avatar.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height));
        avatar.SceneObject.SetActive(true);
        emblem.SetActive(false);
    }

    protected override void OnDestroy() => _texture?.Dispose();
}
