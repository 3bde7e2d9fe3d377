namespace Vestrel.Core;

public static class PlayerUtils
{
    public const string InstallTimeKey = "InstallTime";

    /// <summary>The install time in Unix seconds. The first call of an install stores the time that it is given.</summary>
    public static float TryGetInstallTime(float currentTimestamp)
    {
        if (Preferences.GetFloat(InstallTimeKey) == 0)
        {
            Preferences.SetFloat(InstallTimeKey, currentTimestamp);
        }

        return Preferences.GetFloat(InstallTimeKey);
    }
}
