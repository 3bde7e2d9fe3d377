/*
 * Keeps the player's settings in one map per value type, each keyed by PlayerSettingsType. The
 * public setters all end in Set, which stores a value and raises the event only if it differs from
 * the stored one. Decode fills the maps directly, so loading raises no such events.
 */
namespace Vestrel.Folivar.PlayerData;

public enum PlayerSettingsType
{
    Music,
    SFX,
    Vibration,
    Notifications,
    Language,
}

/// <summary>Switches, volumes and the language. Every change raises a <see cref="PlayerSettingUpdatedEvent{T}"/>.</summary>
public sealed class PlayerSettings : IMultiSerializable
{
    public const int DoubleSettingsRoundingPoint = 4;

    private Dictionary<PlayerSettingsType, bool> _boolSettings = [];
    private Dictionary<PlayerSettingsType, double> _doubleSettings = [];
    private Dictionary<PlayerSettingsType, string> _stringSettings = [];

    /// <summary>A switch that was never set is on.</summary>
    public bool GetBoolSettings(PlayerSettingsType type) => _boolSettings.GetValueOrDefault(type, true);

    public void SetBoolSettings(PlayerSettingsType type, bool value) => Set(_boolSettings, type, value, announced: value);

    /// <summary>
    /// Unlike a switch, a number that was never set has no default: null leaves the choice to the
    /// caller.
    /// </summary>
    public double? GetDoubleSettings(PlayerSettingsType type) => _doubleSettings.TryGetValue(type, out var value) ? value : null;

    /// <summary>
    /// The comparison sees the rounded value, while the event carries the unrounded one. From 0.5,
    /// a change to 0.50004 rounds to 0.5 and raises nothing; 0.12346 is stored as 0.1235.
    /// </summary>
    public void SetDoubleSettings(PlayerSettingsType type, double value) =>
        Set(_doubleSettings, type, Math.Round(value, DoubleSettingsRoundingPoint), announced: value);

    public string? GetStringSettings(PlayerSettingsType type) => _stringSettings.GetValueOrDefault(type);

    public void SetStringSettings(PlayerSettingsType type, string value) => Set(_stringSettings, type, value, announced: value);

    public void Encode(IEncoder coder)
    {
        coder.Add("doubleSettings", _doubleSettings);
        coder.Add("boolSettings", _boolSettings);
        coder.Add("stringSettings", _stringSettings);
    }

    public bool Decode(IDecoder coder)
    {
        coder.Get("doubleSettings", ref _doubleSettings, []);
        coder.Get("boolSettings", ref _boolSettings, []);
        coder.Get("stringSettings", ref _stringSettings, []);
        return true;
    }

    private void Set<T>(Dictionary<PlayerSettingsType, T> settings, PlayerSettingsType type, T value, T announced)
        where T : IEquatable<T>
    {
        // A first value counts as a change even when it equals the default, such as turning on a
        // switch that was never set.
        if (!settings.TryGetValue(type, out var stored) || !value.Equals(stored))
        {
            // Stored before the event is raised, so a subscriber that reads the settings sees the
            // new value.
            settings[type] = value;
            EventQueue.CallEvent(new PlayerSettingUpdatedEvent<T>(this, type, announced));
        }
    }
}
