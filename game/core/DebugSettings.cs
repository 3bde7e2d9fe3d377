/*
 * Keeps three on/off switches as the integers 0 and 1 in Preferences, with a reader and a writer
 * for each.
 */
namespace Vestrel.Folivar.Core;

/// <summary>The switches that the debug tools write. They outlast a restart.</summary>
public static class DebugSettings
{
    private const string SaveDisabledKey = "SaveDisabled";
    private const string ForceQuestsEnabledKey = "ForceQuestsEnabled";
    private const string InterstitialsEnabledKey = "InterstitialsEnabled";

    /// <summary>
    /// Stored the other way round, as "disabled", so saving stays on unless a 1 was written.
    /// </summary>
    public static bool IsSaveEnabled() => Preferences.GetInt(SaveDisabledKey) != 1;

    public static void SetSaveEnabled(bool enabled) => Preferences.SetInt(SaveDisabledKey, enabled ? 0 : 1);

    public static bool IsForceQuestsEnabled() => Preferences.GetInt(ForceQuestsEnabledKey) == 1;

    public static void SetForceQuestsEnabled(bool enabled) => Preferences.SetInt(ForceQuestsEnabledKey, enabled ? 1 : 0);

    /// <summary>
    /// The fallback of 1 leaves interstitials on until someone switches them off.
    /// </summary>
    public static bool AreInterstitialsEnabled() => Preferences.GetInt(InterstitialsEnabledKey, fallback: 1) == 1;

    public static void SetInterstitialsEnabled(bool enabled) => Preferences.SetInt(InterstitialsEnabledKey, enabled ? 1 : 0);
}
