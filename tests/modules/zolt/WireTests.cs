/*
 * Pins down the MessagePack format that the client exchanges with the server and keeps in its
 * files, byte for byte when writing and by value when reading. The constructor prepares a user and
 * a message factory, the tests build requests or responses from them, and Bytes and HeaderEntries
 * spell out the expected output in a readable notation. A change to the order, name or number type
 * of an entry makes these tests fail.
 */
using System.Text;
using MessagePack;
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

public sealed class WireTests : EngineTest
{
    private readonly MessageFactory _messages;

    public WireTests()
    {
        // The ids come back in the expected bytes: "u" as udid in the header and "d" as deviceId.
        var user = RequestFactory.ZoltUser = new ZoltUser("u", "d");
        _messages = new MessageFactory(new("Zolt", "g", new()), new ConnectionData(), Spawn(new EventScheduler()));
        EventQueue.CallEventSync(new StartingNewSession(this, user));
    }

    [Fact]
    public void Of_the_game_s_own_request_numbers_only_the_two_shared_with_the_client_are_found()
    {
        // The client also sends saves as 108; 109 is its language update there and a file deletion here.
        Assert.Equal([ExtensionRequestTypes.SendSave, ExtensionRequestTypes.DeleteFile], ExtensionTypesValidator.ValidateRequestTypes());
        Assert.Empty(ExtensionTypesValidator.ValidateResponseTypes());
    }

    [Fact]
    public void A_game_message_has_exactly_these_bytes()
    {
        var request = RequestFactory.CreateRequest(1100, "id", timestamp: 2);
        request.Data = new() { ["t"] = "x", ["b"] = true, ["l"] = new List<string> { "y" }, ["m"] = new Dictionary<string, string> { ["k"] = "v" } };

        // 8A is a map of ten, the entries of HeaderEntries, and CD044C is 1100. The timestamp 2 is
        // written as a double, CB40 and zeros, not as a small integer.
        Assert.Equal(
            Bytes("82 'header 8A", HeaderEntries("02"), "'requests 91 85 'data 84 't 'x 'b C3 'l 91 'y 'm 81 'k 'v",
                "'requestType CD044C 'requestId 'id 'timestamp CB4000000000000000 'deviceId 'd"),
            _messages.CreateMessage(request).Serialize());
    }

    /// <summary>
    /// Three requests are handed over, yet the message carries no request (90) and names just the
    /// middle one. The ordinary 1100 before it and the 301 after it are left out. The header has
    /// twelve entries (8C), as deviceId and requestType join the usual ten.
    /// </summary>
    [Theory]
    [InlineData(300, "CD012C")]
    [InlineData(310, "CD0136")]
    public void A_control_request_travels_alone_and_only_as_its_type(int type, string typeBytes) => Assert.Equal(
        Bytes($"82 'header 8C 'deviceId 'd 'requestType {typeBytes}", HeaderEntries("01"), "'requests 90"),
        _messages.CreateMessage(RequestFactory.CreateRequest(1100), RequestFactory.CreateRequest(type), RequestFactory.CreateRequest(301)).Serialize());

    [Fact]
    public void A_stored_response_has_exactly_these_bytes_and_is_read_back_with_a_new_time()
    {
        DeviceClock.Pin(DateTime.UnixEpoch.AddSeconds(2));
        var stored = WireFormat.Write(new Response { Header = new(MessageType.WorkerResponse, 250), RequestsIdentifiers = ["id"], Data = { ["a"] = "b" } });
        DeviceClock.Shift(TimeSpan.FromSeconds(1));
        var read = WireFormat.Read<Response>(stored);

        // The stored timestamp is 2, from the pinned clock, while the response read one second
        // later says 3: reading stamps the current time. The header's requestId is nil (C0), so
        // the identifier comes from the list of requests.
        Assert.Equal(
            Bytes("87 'messageType 04 'responseType CCFA 'status 04 'data 81 'a 'b",
                "'header 83 'requestId C0 'messageType 04 'responseType CCFA 'requests 91 'id 'timestamp CB4000000000000000"),
            stored);
        Assert.Equal((250, "id", "b", 3.0), (read.ResponseType, read.Identifier, read.Data["a"], read.Timestamp));
    }

    [Fact]
    public void Requests_made_in_the_same_instant_have_different_ids()
    {
        // The set drops duplicates, so an id made from the time alone would leave fewer than 50.
        var ids = Enumerable.Range(0, 50).Select(_ => RequestFactory.CreateRequest(1100).Identifier).ToHashSet();

        Assert.Equal(50, ids.Count);
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{16}$", id));
    }

    /// <summary>
    /// The first case has no requestId and takes the first entry of data.requests, "a". The second
    /// gives its numbers as strings. In the third, a null type and an array as status become 0 and
    /// NoStatus instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"header":{"responseType":101,"messageType":3},"data":{"requests":["a","b"],"status":0}}""", 101, "a", StatusType.Ok)]
    [InlineData("""{"header":{"responseType":"201","messageType":4,"requestId":"a"},"data":{"status":"112"}}""", 201, "a", StatusType.NewLogin)]
    [InlineData("""{"header":{"responseType":null,"messageType":4},"data":{"status":[]}}""", 0, "", StatusType.NoStatus)]
    public void A_frame_is_read_forgivingly(string json, int type, string id, StatusType status)
    {
        var response = Response.Deserialize(MessagePackSerializer.ConvertFromJson(json))!;

        Assert.Equal((type, id, status), (response.ResponseType, response.Identifier, response.Status));
    }

    /// <summary>
    /// The ten entries stand in the order in which they are written. In this notation 'udid becomes
    /// A4 and four ASCII bytes. The one-byte prefix holds lengths up to 31, and a space would split
    /// a word, so the app version must be short and without spaces.
    /// </summary>
    private static string HeaderEntries(string messageType) =>
        $"'advertisingId C0 'buildType 00 'connection C0 'game 'g 'idfv C0 'messageType {messageType} 'platform 00 'udid 'u 'username C0 "
        + $"'version '{Device.AppVersion}";

    /// <summary>Hexadecimal bytes, and 'words that stand for short strings.</summary>
    private static byte[] Bytes(params string[] lines) =>
    [
        .. lines.SelectMany(line => line.Split(' ')).SelectMany(word =>
            word[0] == '\'' ? [(byte)(0xA0 + word.Length - 1), .. Encoding.ASCII.GetBytes(word[1..])] : Convert.FromHexString(word)),
    ];
}
