/*
 * Wraps the text of a preference key in a type, so that methods can demand a key object instead of
 * any string. The implicit conversion hands that text to calls that take strings; converting a
 * null parameter throws.
 */
namespace Vestrel.Core;

/// <summary>A preference key. A feature derives from this to add keys of its own.</summary>
public class PrefsParameter
{
    public static readonly PrefsParameter Music = new("Music");
    public static readonly PrefsParameter Sound = new("Sound");
    public static readonly PrefsParameter Notifications = new("Notifications");
    public static readonly PrefsParameter LegalConsent = new("LegalConsent");
    public static readonly PrefsParameter FirstPurchaseTime = new("firstPurchaseTime");

    private readonly string _key;

    protected PrefsParameter(string key) => _key = key;

    public static implicit operator string(PrefsParameter parameter) => parameter._key;

    /// <summary>
    /// The id "42" gives the key "transaction_42".
    /// </summary>
    public static PrefsParameter TransactionID(string transactionId) => new("transaction_" + transactionId);

    public override string ToString() => _key;
}
