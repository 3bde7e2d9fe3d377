using System.Runtime.InteropServices;

namespace Vestrel.Engine;

/// <summary>Facts about the machine and the build.</summary>
public static class Device
{
    private static readonly Version BuildVersion = typeof(Device).Assembly.GetName().Version!;

    static Device() => StaticState.OnReset(() => (Culture, IsNetworkReachable) = (CultureInfo.CurrentUICulture, true));

    public static string AppName => "Tessavel";

    public static string AppIdentifier => "com.vestrel.tessavel";

    public static string AppVersion => BuildVersion.ToString(3);

    public static int BuildNumber => BuildVersion.Major * 10_000 + BuildVersion.Minor * 100 + BuildVersion.Build;

    /// <summary>A desktop does not record where a program came from.</summary>
    public static InstallMode InstallMode => InstallMode.Unknown;

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string SystemVersion => RuntimeInformation.OSDescription;

    public static string Model => $"{Platform} {RuntimeInformation.OSArchitecture}";

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryInMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The language and region that the user has chosen for the system.</summary>
    public static CultureInfo Culture { get; set; } = CultureInfo.CurrentUICulture;

    /// <summary>A desktop finds out by connecting, so this stays true unless a test says otherwise.</summary>
    public static bool IsNetworkReachable { get; set; } = true;
}
