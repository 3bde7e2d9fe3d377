/*
 * Answers questions about the running build: the build type follows from Runtime.IsDebug, the
 * store and sandbox checks read Device.InstallMode, and the remaining answers are constants.
 */
namespace Vestrel.Core;

public enum BuildType
{
    Production,
    Test,
    Debug,
}

/// <summary>What kind of build is running, and where it came from.</summary>
public static class BuildInfo
{
    public static bool IsStore => Device.InstallMode == InstallMode.Store;

    public static BuildType GetBuildType() => Runtime.IsDebug ? BuildType.Debug : BuildType.Production;

    public static bool IsProduction() => GetBuildType() == BuildType.Production;

    /// <summary>
    /// A build that is not production counts as sandboxed whatever its install mode; a production
    /// build does too, unless the mode is Unknown or Store.
    /// </summary>
    public static bool GetIsApplicationSandboxed() =>
        !IsProduction() || Device.InstallMode is not (InstallMode.Unknown or InstallMode.Store);

    public static string GetInstallModeString() => Device.InstallMode.ToString();

    public static bool IsDebug() => false;

    public static bool IsAlpha() => false;

    public static bool IsBeta() => false;

    public static bool IsDistribution() => true;

    public static string StoreName() => "GooglePlay";
}
