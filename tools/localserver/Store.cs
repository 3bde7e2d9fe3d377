using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vestrel.LocalServer;

public sealed record Backup(string Text, string Hash, long Timestamp);

/// <summary>Everything that the server knows, as plain files in one folder. They can be edited while it runs.</summary>
public sealed class Store(string folder)
{
    private const string Devices = "devices";
    private const string Accounts = "accounts";
    private const string Profiles = "profiles";
    private const int UsernameDigits = 8;
    private const string VersionMember = "~version";
    private const string OtherInstallation = "another-device";

    /// <summary>A device that is met for the first time gets a new user.</summary>
    public string UserOf(string udid) => UserOf(udid, out _);

    /// <param name="isNew">This call made the user.</param>
    public string UserOf(string udid, out bool isNew)
    {
        var known = Read(PathOf(Devices, udid));
        isNew = known is null;
        var username = known ?? $"reader-{RandomNumberGenerator.GetHexString(UsernameDigits, lowercase: true)}";
        if (isNew)
        {
            MoveDevice(udid, username);
        }

        return username;
    }

    public void MoveDevice(string udid, string username) => Write(PathOf(Devices, udid), username);

    public string? UserLinkedTo(string account) => Read(PathOf(Accounts, account));

    public void Link(string account, string username) => Write(PathOf(Accounts, account), username);

    public Backup? ReadBackup(string username, string name) =>
        Read(BackupPath(username, name)) is { } json ? JsonSerializer.Deserialize<Backup>(json) : null;

    public void WriteBackup(string username, string name, Backup backup) =>
        Write(BackupPath(username, name), JsonSerializer.Serialize(backup));

    /// <summary>Gives every backup of every user this stamp.</summary>
    public void Restamp(long timestamp)
    {
        foreach (var path in Directory.GetDirectories(Subfolder("users")).SelectMany(user => Directory.GetFiles(user, "save-*.json")))
        {
            var backup = JsonSerializer.Deserialize<Backup>(File.ReadAllText(path))!;
            Write(path, JsonSerializer.Serialize(backup with { Timestamp = timestamp }));
        }
    }

    /// <summary>
    /// Has every backup of every user whose text holds <paramref name="old"/> hold the replacement instead, with this stamp, as another
    /// device of the player's that played on from it would send it: a copy that says what it descends from then says that this other
    /// device wrote it too.
    /// </summary>
    public void Rewrite(string old, string replacement, long timestamp)
    {
        foreach (var path in Directory.GetDirectories(Subfolder("users")).SelectMany(user => Directory.GetFiles(user, "save-*.json")))
        {
            var backup = JsonSerializer.Deserialize<Backup>(File.ReadAllText(path))!;
            if (backup.Text.Contains(old, StringComparison.Ordinal))
            {
                var text = WrittenElsewhere(backup.Text.Replace(old, replacement, StringComparison.Ordinal));
                var hash = Convert.ToHexStringLower(SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text)));
                Write(path, JsonSerializer.Serialize(new Backup(text, hash, timestamp)));
            }
        }
    }

    // The game's copies carry, as the top-level member "~version", each installation that wrote them with the count of its writes.
    private static string WrittenElsewhere(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject copy || copy[VersionMember] is not JsonObject version)
            {
                return text;
            }

            version[OtherInstallation] = (version[OtherInstallation]?.GetValue<long>() ?? 0) + 1;
            return copy.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return text;
        }
    }

    public void DeleteBackup(string username, string name) => File.Delete(BackupPath(username, name));

    public void DeleteBackups(string username) => Array.ForEach(Files(BackupsOf(username)), File.Delete);

    public void DeleteUser(string username)
    {
        DeleteBackups(username);
        Array.ForEach(Array.FindAll(Files(Accounts), path => Read(path) == username), File.Delete);
    }

    /// <summary>When the user's newest backup arrived, in Unix seconds.</summary>
    public long LastActiveTime(string username) =>
        Files(BackupsOf(username)).Select(path => new DateTimeOffset(File.GetLastWriteTimeUtc(path)).ToUnixTimeSeconds())
            .DefaultIfEmpty().Max();

    /// <summary>The game data that replaces the game's own, by category.</summary>
    public Dictionary<string, byte[]> ReadProfiles() =>
        Files(Profiles).Where(path => path.EndsWith(".json"))
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllBytes);

    public void WriteProfile(string category, string json) => Write(PathOf(Profiles, category, ".json"), json);

    public void Append(string log, string line) => File.AppendAllLines(PathOf("logs", log), [line]);

    private static string BackupsOf(string username) => Path.Join("users", Escape(username));

    // Names come from clients and become paths.
    private static string Escape(string name) => Uri.EscapeDataString(name).Replace(".", "%2E");

    private static string? Read(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static void Write(string path, string text)
    {
        File.WriteAllText(path + ".new", text);
        File.Move(path + ".new", path, overwrite: true);
    }

    private string BackupPath(string username, string name) => PathOf(BackupsOf(username), $"save-{name}", ".json");

    private string PathOf(string subfolder, string name, string extension = ".txt") =>
        Path.Join(Subfolder(subfolder), Escape(name) + extension);

    private string[] Files(string subfolder) => Directory.GetFiles(Subfolder(subfolder));

    private string Subfolder(string name) => Directory.CreateDirectory(Path.Join(folder, name)).FullName;
}
