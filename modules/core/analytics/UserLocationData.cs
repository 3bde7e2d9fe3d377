namespace Vestrel.Core;

/// <summary>Where the server places the player.</summary>
public sealed class UserLocationData
{
    private const string Unknown = "N/A";

    /// <summary>Reads as far as the map is sound; from the first missing or ill-typed entry on, the defaults stay.</summary>
    public UserLocationData(IReadOnlyDictionary<string, object?> data)
    {
        try
        {
            City = (string?)data["city"];
            Country = (string?)data["country"];
            CountryCode = (string?)data["country-code"];
            Latitude = data["latitude"] as double? ?? throw new InvalidCastException();
            Longitude = data["longitude"] as double? ?? throw new InvalidCastException();
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidCastException)
        {
            // A partial location is still worth having.
        }
    }

    public string? City { get; }

    public string? Country { get; }

    public string? CountryCode { get; }

    public double Latitude { get; }

    public double Longitude { get; }

    public static UserLocationData CreateOffline() => new(new Dictionary<string, object?>
    {
        ["city"] = Unknown,
        ["country"] = Unknown,
        ["country-code"] = Unknown,
        ["latitude"] = 0d,
        ["longitude"] = 0d,
    });
}
