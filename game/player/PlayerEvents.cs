/*
 * Carries news about the player to subscribers; only the settings event has a payload beyond the
 * sender, the others tell by their type alone.
 */
namespace Vestrel.Folivar.PlayerData;

/// <typeparam name="T">bool, double or string.</typeparam>
public sealed class PlayerSettingUpdatedEvent<T>(object? sender, PlayerSettingsType settingType, T settingValue) : EventData(sender)
{
    public PlayerSettingsType SettingType { get; } = settingType;

    public T SettingValue { get; } = settingValue;
}

public sealed class ProfileViewOpenedEvent(object? sender) : EventData(sender);

public sealed class ProfileClosetOpenedEvent(object? sender) : EventData(sender);

public sealed class PlayerTitleUnlockedEvent(object? sender) : EventData(sender);
