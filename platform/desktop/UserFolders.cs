namespace Vestrel.Desktop;

public static class UserFolders
{
    /// <summary>Where this system keeps a user's application data; the folder may not exist yet.</summary>
    public static string Data => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vestrel",
        Device.AppName);
}
