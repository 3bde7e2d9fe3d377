/*
 * Holds the build number, a constant that callers compile in.
 */
namespace Vestrel.Folivar.Core;

public static class BuildConstants
{
    public const int BuildNumber = 2477;
}
