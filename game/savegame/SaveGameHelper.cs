namespace Vestrel.Folivar.Saving;

public static class SaveGameHelper
{
    private const string CharacterFiles = "character*";

    /// <summary>Wipes what the player has on this device besides the save: sign-in ids and drawn figures.</summary>
    public static void ResetSave()
    {
        Preferences.Delete("AppleUserId");
        Preferences.Delete("GoogleUserId");
        Preferences.Delete(SocialLogin.GameSocialLoginController.LinkedUserIdKey);
        File.Delete(Path.Combine(Runtime.DataFolder, PlayerConstants.PlayerLookTexture));
        Array.ForEach(Directory.GetFiles(Runtime.DataFolder, CharacterFiles), File.Delete);
    }
}
