/*
 * Gives the preference store typed access through PrefsParameter keys, which convert themselves to
 * text. Truth values are kept as integers, dates and records as strings, so each pair of set and
 * get methods must agree on the form. An absent key yields a fallback, and for dates and records
 * an empty text counts as absent.
 */
namespace Vestrel.Core;

/// <summary>Preferences under typed keys, with forms for truth values, dates and whole records.</summary>
public static class GamePrefs
{
    /// <summary>
    /// Holds whole seconds and no time zone, so fractions of a second and the Kind of a DateTime
    /// are lost in storage. Stored text that does not match this format makes ParseExact throw.
    /// </summary>
    private const string DateTimeFormat = "dd/MM/yyyy HH:mm:ss";

    public static bool HasKey(PrefsParameter key) => Preferences.Has(key);

    public static void Delete(string key) => Preferences.Delete(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    public static void SetInt(PrefsParameter key, int value) => Preferences.SetInt(key, value);

    public static int GetInt(PrefsParameter key, int fallback = 0) => Preferences.GetInt(key, fallback);

    public static void SetFloat(PrefsParameter key, float value) => Preferences.SetFloat(key, value);

    public static float GetFloat(PrefsParameter key, float fallback = 0) => Preferences.GetFloat(key, fallback);

    public static void SetString(PrefsParameter key, string value) => Preferences.SetString(key, value);

    public static string GetString(PrefsParameter key, string fallback = "") => Preferences.GetString(key, fallback);

    public static void SetBool(PrefsParameter key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool GetBool(PrefsParameter key) => GetInt(key) != 0;

    /// <summary>
    /// The invariant culture fixes the separators, since / and : in a date format otherwise follow
    /// the current culture.
    /// </summary>
    public static void SetDateTime(PrefsParameter key, DateTime value) =>
        SetString(key, value.ToString(DateTimeFormat, CultureInfo.InvariantCulture));

    public static DateTime GetDateTime(PrefsParameter key) =>
        GetString(key) is { Length: > 0 } text
            ? DateTime.ParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture)
            : DateTime.MinValue;

    public static void SetObject<T>(PrefsParameter key, T value)
        where T : IEncodable => SetString(key, JsonEncoder.ToJsonString(value));

    /// <summary>A new record, in which whatever the stored text lacks keeps its default.</summary>
    public static T GetObject<T>(PrefsParameter key, T fallback)
        where T : IDecodable, new()
    {
        if (GetString(key) is not { Length: > 0 } text)
        {
            return fallback;
        }

        var record = new T();
        record.Decode(new JsonDecoder(text));
        return record;
    }
}
