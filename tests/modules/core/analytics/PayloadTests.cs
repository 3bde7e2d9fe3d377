/*
 * Checks which values an analytics payload accepts, and how far a location is read when one of its
 * entries has the wrong type.
 */
namespace Vestrel.Core.Tests;

public sealed class PayloadTests : EngineTest
{
    [Fact]
    public void A_payload_admits_only_what_the_wire_can_carry_and_skips_blank_extras()
    {
        var payload = new MessagePackAllowedTypeDictionary();
        payload.Add("price", 4.99m);
        ExpectWarning("Only primitive types are allowed. System.Decimal");
        payload.Add("tags", new List<string>());
        payload.Add(new MessagePackAllowedTypeDictionary { Dictionary = new() { ["ids"] = new List<int>(), ["level"] = 3 } });
        ExpectWarning("Only primitive types and string are allowed.");
        payload.AddValuesIfExist([new("a", 0), new("b", 0f), new("c", ""), new("d", false), new("e", 0d), new("f", null)]);

        // Merging drops "ids" but keeps its neighbour "level". Among the extras 0, 0f, empty text
        // and null count as blank, whereas false and 0d are kept.
        Assert.Equal(["tags", "level", "d", "e"], payload.Dictionary.Keys);
    }

    [Fact]
    public void A_location_is_read_up_to_its_first_bad_entry()
    {
        var location = new UserLocationData(new Dictionary<string, object?>
        {
            ["city"] = "Oslo",
            ["country"] = "Norway",
            ["country-code"] = "NO",
            ["latitude"] = "north",
            ["longitude"] = 10.7,
        });

        // Reading stops at the textual latitude, so the valid longitude 10.7 after it stays 0.
        Assert.Equal(("NO", 0d, 0d), (location.CountryCode, location.Latitude, location.Longitude));
    }
}
