namespace Vestrel.Core;

/// <summary>The payload of a server request or an analytics event: only values that the wire format can write as they are.</summary>
public sealed class MessagePackAllowedTypeDictionary
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<MessagePackAllowedTypeDictionary>(ColorPalette.Gray);

    private static readonly HashSet<Type> AllowedTypes =
        [typeof(string), typeof(DateTime), typeof(List<string>), typeof(Dictionary<string, string>)];

    private readonly Dictionary<string, object?> _dictionary = [];

    /// <summary>The live payload. Setting it copies the given pairs in, whatever their types.</summary>
    public Dictionary<string, object?> Dictionary
    {
        get => _dictionary;
        set
        {
            var pairs = value.ToArray();
            _dictionary.Clear();
            foreach (var (key, entry) in pairs)
            {
                _dictionary.Add(key, entry);
            }
        }
    }

    public void Add<T>(string key, T value)
    {
        if (Admit(typeof(T)))
        {
            _dictionary.Add(key, value);
        }
    }

    public void UpdateOrAdd<T>(string key, T value)
    {
        if (Admit(typeof(T)))
        {
            _dictionary[key] = value;
        }
    }

    public void Add(MessagePackAllowedTypeDictionary? otherDictionary)
    {
        foreach (var (key, value) in otherDictionary?._dictionary ?? [])
        {
            if (value is null || IsAllowed(value.GetType()))
            {
                _dictionary.Add(key, value);
            }
            else
            {
                Logger.LogWarning("Only primitive types and string are allowed.");
            }
        }
    }

    /// <summary>Adds the pairs that say something: not a missing value, an empty text, or an int or float zero.</summary>
    public void AddValuesIfExist(IEnumerable<KeyValuePair<string, object?>> keyValuePairs)
    {
        foreach (var (key, value) in keyValuePairs)
        {
            if (key is not null && value is not (null or "" or 0 or 0f))
            {
                _dictionary.Add(key, value);
            }
        }
    }

    public object? Get(string key) => _dictionary.GetValueOrDefault(key);

    public void Clear() => _dictionary.Clear();

    private static bool IsAllowed(Type type) => type.IsPrimitive || AllowedTypes.Contains(type);

    private static bool Admit(Type type)
    {
        if (IsAllowed(type))
        {
            return true;
        }

        Logger.LogWarning("Only primitive types are allowed. " + type.FullName);
        return false;
    }
}
