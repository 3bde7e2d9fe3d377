namespace Vestrel.Folivar.PlayerData;

public static class PlayerConstants
{
    public const int PlayableCharacterId = 0;

    /// <summary>The name under which the avatar's picture is stored.</summary>
    public const string PlayerLookTexture = "playerLookTexture";
    public const int EmojiCount = 3;
}
