using System.Text.RegularExpressions;

namespace Vestrel.Folivar.Core;

public static class SystemInfoExtensions
{
    /// <summary>The major version of Android; empty on any other system.</summary>
    public static string OSVersion { get; } = Regex.Match(Device.SystemVersion, @"Android OS (\d+)").Groups[1].Value;
}
