/*
 * Checks two things around the start of the client: which user object each factory returns for a
 * second start, and what the debug starter logs and finds. The users are compared by reference and
 * by content, while the starter is judged by its log messages and by the controller it reports.
 */
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

/// <summary>The client's stand-in starter and the ways its factory hands out the user of each start.</summary>
public sealed class StarterTests : EngineTest
{
    private readonly ZoltConfigurationAccessor _configuration =
        new(new ZoltGameConfiguration("Zolt", "test", new ZoltConnectionConfiguration { URLWebsocket = "ws://127.0.0.1:9" }));

    [Theory]
    [InlineData("first", true, "device-1", "FR")]      // the first user comes back, ids and all
    [InlineData("new", false, "device-2", null)]
    [InlineData("refreshed", true, "device-2", "")]    // the same object, emptied
    public void Each_factory_keeps_or_renews_the_user_of_a_start(string kind, bool same, string deviceId, string? country)
    {
        var factory = Factory(kind, new EventScheduler().On("Client"));
        var first = factory.CreateZoltUser("user-1", "device-1");
        // CreateZoltUser takes no country, so this value marks the first user: "FR" on the second
        // means its state was kept, empty that it was cleared, null that the object is new.
        first.CountryCode = "FR";
        var second = factory.CreateZoltUser("user-2", "device-2");

        Assert.Equal((same, deviceId, country), (ReferenceEquals(first, second), second.DeviceId, second.CountryCode));
    }

    [Fact]
    public void The_debug_starter_only_writes_its_calls_down_and_finds_the_client_when_it_comes()
    {
        var container = new VyrnBehaviourContainer();
        var starter = Spawn(new DebugZoltStarter(container) { AutoStart = true, OverrideUserId = "tester", OverrideDeviceId = "bench" });
        Step();
        starter.RestartZolt();
        starter.StopZolt();
        // The filter keeps messages that mention Zolt, and the order counts: the automatic start
        // comes first, during the step.
        Assert.Equal(
            ["StartZolt with userId: tester, deviceId: bench", "RestartZolt", "StopZolt"],
            Logged.Select(entry => entry.Message).Where(message => message.Contains("Zolt", StringComparison.Ordinal)));
        Assert.Null(starter.ZoltController);

        var scheduler = new EventScheduler().On("Client");
        // Built on the same container as the starter, which is how the starter can find it
        // although it was created earlier.
        var client = Spawn(scheduler.Add(new ZoltController(container, Factory("first", scheduler), new())));
        Assert.Same(client, starter.ZoltController);
    }

    /// <summary>
    /// The factory is added to the same scheduler that it is given. The last arm takes "refreshed"
    /// and any unknown name.
    /// </summary>
    private ZoltObjectsFactory Factory(string kind, EventScheduler scheduler) => kind switch
    {
        "first" => scheduler.Add(new ZoltObjectsFactory(_configuration, new ConnectionDataAccessor(), scheduler)),
        "new" => scheduler.Add(new ZoltObjectsFactoryNonMutableUser(_configuration, new ConnectionDataAccessor(), scheduler)),
        _ => scheduler.Add(new ZoltObjectsFactoryWithUserRefresh(_configuration, new ConnectionDataAccessor(), scheduler)),
    };
}
