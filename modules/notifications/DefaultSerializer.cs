/*
 * Serialize writes a version byte, a count and then the records, and Deserialize reads them back
 * in that order, filling notifications that the given platform creates. Write and Read must stay
 * in step field by field, since nothing in the file marks where a field or record begins. File
 * errors are logged and not thrown: a failed load gives null.
 */
namespace Vestrel.Notifications;

public interface IPendingNotificationsSerializer
{
    void Serialize(IReadOnlyList<PendingNotification> notifications);

    /// <returns>Null when there is nothing that can be read.</returns>
    List<PendingNotification>? Deserialize(GameNotificationsPlatform platform);
}

/// <summary>Keeps the pending notifications in a small binary file, so that they outlast the process.</summary>
public sealed class DefaultSerializer(string path) : IPendingNotificationsSerializer
{
    public const byte Version = 1;

    /// <summary>
    /// Records of this version hold no Data string. Read must skip it for them, or it would take
    /// the bytes of the badge number for text.
    /// </summary>
    private const byte VersionWithoutData = 0;

    public void Serialize(IReadOnlyList<PendingNotification> notifications)
    {
        try
        {
            // Renamed over the old file, so that a failed write leaves that one whole.
            var temporaryPath = path + ".tmp";
            WriteFile(temporaryPath, notifications);
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Exception(error);
        }
    }

    public List<PendingNotification>? Deserialize(GameNotificationsPlatform platform)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            var version = reader.ReadByte();
            List<PendingNotification> notifications = [];
            // A count of 0 gives an empty list, not null.
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                notifications.Add(Read(reader, version, platform.CreateNotification()));
            }

            return notifications;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            // A file that ends too early also comes here, as EndOfStreamException is an
            // IOException; the records read up to then are dropped.
            Log.Exception(new InvalidDataException($"{path} cannot be read: {error.Message}", error));
            return null;
        }
    }

    private static void WriteFile(string filePath, IReadOnlyList<PendingNotification> notifications)
    {
        // Disposed on return, so the file is flushed and closed before Serialize moves it.
        using var writer = new BinaryWriter(File.Create(filePath));
        writer.Write(Version);
        writer.Write(notifications.Count);
        foreach (var pending in notifications)
        {
            Write(writer, pending);
        }
    }

    private static void Write(BinaryWriter writer, PendingNotification pending)
    {
        var notification = pending.Notification;
        // The flag keeps a missing id apart from an id of 0; Read takes the next four bytes only
        // when it is true.
        writer.Write(notification.Id.HasValue);
        if (notification.Id is { } id)
        {
            writer.Write(id);
        }

        // BinaryWriter rejects a null string, so a null text is stored, and later read back, as an
        // empty one.
        writer.Write(notification.Title ?? "");
        writer.Write(notification.Body ?? "");
        writer.Write(notification.Data ?? "");
        writer.Write(notification.BadgeNumber);
        // Ticks carry no DateTimeKind. Read marks them as local, so the time must be local when it
        // is written.
        writer.Write(pending.DeliveryTime.Ticks);
    }

    private static PendingNotification Read(BinaryReader reader, byte version, GameNotification notification)
    {
        notification.Id = reader.ReadBoolean() ? reader.ReadInt32() : null;
        notification.Title = reader.ReadString();
        notification.Body = reader.ReadString();
        notification.Data = version == VersionWithoutData ? null : reader.ReadString();
        notification.BadgeNumber = reader.ReadInt32();
        return new PendingNotification(notification, new DateTime(reader.ReadInt64(), DateTimeKind.Local));
    }
}
