namespace Vestrel.Services;

/// <summary>What the local sign-ins share: one account, the same in every data folder, and the sheet that offers it.</summary>
internal static class SignInDialog
{
    public const string AccountId = "local-reader";

    public static void Ask(Action<bool> onAnswer) => SystemDialog.Show(
        "Choose an account",
        $"{Device.AppName} would like to sign you in.\nThis is a practice account that lives on this computer.",
        choice => onAnswer(choice == 0),
        "Continue as Local Reader",
        "Cancel");
}
