/*
 * Holds the values in one dictionary, read from a JSON file at first use and guarded by a lock.
 * Setters alter only the memory and mark it as changed; Save writes the whole dictionary through
 * AtomicFile if that mark is set. A reset drops the dictionary and the mark, so the next access
 * reads the file again and unsaved changes are gone.
 */
using System.Text.Json;

namespace Vestrel.Engine;

/// <summary>Small typed values by key, kept in the data folder. Changes reach the disk at the end of their frame.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Lock Gate = new();
    /// <summary>
    /// Null until first use; an empty dictionary means loaded, with nothing in it.
    /// </summary>
    private static Dictionary<string, object>? _values;
    private static bool _hasChanges;
    /// <summary>
    /// Set while saves keep failing, so that the warning is logged once; a successful save clears
    /// it.
    /// </summary>
    private static bool _isFailing;

    static Preferences() => StaticState.OnReset(() => (_values, _hasChanges, _isFailing) = (null, false, false));

    private static string FilePath => Path.Combine(Runtime.DataFolder, FileName);

    /// <summary>
    /// Read this only while holding Gate, or two threads could both load and one would lose its
    /// changes.
    /// </summary>
    private static Dictionary<string, object> Values => _values ??= Load();

    /// <summary>A key that holds another kind of value gives the fallback, as a missing one does.</summary>
    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    /// <summary>
    /// The stored type must match exactly: after SetFloat("x", 1), GetInt("x", 5) gives 5, not 1.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Get(key) as float? ?? fallback;

    public static bool Has(string key) => Get(key) is not null;

    public static void SetString(string key, string value) => Change(values => values[key] = value);

    public static void SetInt(string key, int value) => Change(values => values[key] = value);

    public static void SetFloat(string key, float value) => Change(values => values[key] = value);

    public static void Delete(string key) => Change(values => values.Remove(key));

    public static void DeleteAll() => Change(values => values.Clear());

    /// <summary>Writes pending changes now. Changes that cannot be written stay pending, and are tried again at the next save.</summary>
    public static void Save()
    {
        // Held through the write, so a change from another thread cannot slip in between encoding
        // and clearing the flag, which would leave it unsaved.
        lock (Gate)
        {
            if (!_hasChanges)
            {
                return;
            }

            try
            {
                // The flags are cleared only after the write returns; an exception skips that and
                // leaves the changes pending.
                AtomicFile.WriteText(FilePath, Encode(Values));
                (_hasChanges, _isFailing) = (false, false);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Once, not at every frame until there is room.
                if (!_isFailing)
                {
                    Log.Warning($"Could not write {FilePath}: {exception.Message}");
                }

                _isFailing = true;
            }
        }
    }

    private static object? Get(string key)
    {
        lock (Gate)
        {
            return Values.GetValueOrDefault(key);
        }
    }

    private static void Change(Action<Dictionary<string, object>> change)
    {
        lock (Gate)
        {
            change(Values);
            // Set even if the value is the same or the deleted key was missing, so the next save
            // still writes.
            _hasChanges = true;
        }
    }

    private static Dictionary<string, object> Load()
    {
        try
        {
            // A missing file is a normal first start and gives no values and no warning.
            return File.Exists(FilePath) ? Decode(File.ReadAllText(FilePath)) : [];
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or OverflowException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FilePath} is damaged and is set aside: {exception.Message}");
            // Moved away first, because the next save replaces whatever lies at FilePath with the
            // new values.
            SetAside();
            return [];
        }
    }

    private static void SetAside()
    {
        try
        {
            // Replaces an earlier damaged copy, so only the latest is kept.
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not move {FilePath}: {exception.Message}");
        }
    }

    // Each value is a text that begins with its kind, so that the float 1 does not come back as an int.
    private static string Encode(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        // This inner block must end before the stream is read, since disposing the writer flushes
        // its last bytes into it.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                var kind = value switch { int => "int", float => "float", _ => "text" };
                // The invariant culture keeps the file readable under any system language: 1.5
                // becomes "float:1.5", never "float:1,5".
                writer.WriteString(key, string.Create(CultureInfo.InvariantCulture, $"{kind}:{value}"));
            }

            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static Dictionary<string, object> Decode(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            // Load catches this like a parsing error, so the file is set aside and the values
            // start empty.
            throw new FormatException("It holds no keys.");
        }

        Dictionary<string, object> values = [];
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            // Split at the first colon only, so "text:a:b" gives back "a:b". A single entry
            // without a known kind, or with a bad number, rejects the whole file.
            values[entry.Name] = entry.Value.ToString().Split(':', 2) switch
            {
                ["int", var number] => int.Parse(number, CultureInfo.InvariantCulture),
                ["float", var number] => float.Parse(number, CultureInfo.InvariantCulture),
                ["text", var value] => value,
                _ => throw new FormatException($"The value of \"{entry.Name}\" has no kind."),
            };
        }

        return values;
    }
}
