/*
 * Runs the error reporter and the profile requester inside a live client and checks what reaches
 * the server or the log. The constructor connects first, so each test begins with an active
 * session. A test spawns its component, provokes errors, bad frames or a download, and advances
 * frames until the result has had time to arrive. Errors and warnings provoked on purpose are
 * named at the end through ExpectError or ExpectWarning.
 */
using Vestrel.LocalServer;
using Vestrel.ZOLT;

namespace Vestrel.Modules.Tests.Zolt;

public sealed class ReporterTests : ClientTest
{
    public ReporterTests() => Connect();

    [Fact]
    public void Three_equal_errors_arrive_as_one_entry_and_a_warning_not_at_all()
    {
        Spawn(new ErrorLogReporter());
        Step();
        Log.Warning("Only a warning");
        // The errors come 1.5 seconds apart, so the single request expected below shows that
        // repeats are gathered across frames.
        for (var count = 0; count < 3; count++)
        {
            Log.Error("The lamp is out");
            Run(1.5);
        }

        Run(10);

        // The bracketed number counts the repeats: three calls give "[3]" on the first line. The
        // other two lines are only counted, not compared.
        var lines = Assert.Single(Remote.Received(Requests.GameError)).Text("errors").Split('\n');
        Assert.Equal(("[3] The lamp is out", 3), (lines[0], lines.Length));
        ExpectError("The lamp is out");
    }

    [Fact]
    public void A_reported_stack_trace_names_source_files_without_the_folders_of_the_machine_that_built_the_game()
    {
        Spawn(new ErrorLogReporter());
        Step();
        // The array and the object are left open, so the decoder throws, and Guard must turn that
        // into a logged error.
        Log.Guard(() => new JsonDecoder("{\"cut\": [1, 2"));
        Run(10);

        var errors = Assert.Single(Remote.Received(Requests.GameError)).Text("errors");
        Assert.Contains("JsonFormatException", errors);
        Assert.Contains(".cs:line ", errors);
        Assert.DoesNotContain(CheckoutRoot(), errors);
        ExpectError("JsonFormatException");
    }

    [Fact]
    public void Frames_that_cannot_be_read_are_warned_of_with_their_bytes_once_per_kind_and_connection_and_never_reported()
    {
        Spawn(new ErrorLogReporter());
        Step();
        for (var round = 0; round < 2; round++)
        {
            for (var frame = 0; frame < 3; frame++)
            {
                Server.Push([1, 2]);
                // Dropping the last byte makes a second kind of unreadable frame, a real reply cut
                // short.
                Server.Push(new Reply(Responses.OtherDevice).ToBytes()[..^1]);
                Run(3);
            }

            // A new connection must show the bytes of each kind again.
            Client.StopZolt();
            Reach(SessionStatus.Closed);
            Connect();
        }

        Run(6);

        // Two connections, two kinds, three frames of each: one line for every frame, and the bytes in the first of each kind.
        Assert.Empty(Remote.Received(Requests.GameError));
        Assert.Equal(2 * 2 * 3, Logged.Count(entry => entry.Kind == LogKind.Warning && IsAboutAFrame(entry.Message)));
        Assert.Equal(2 * 2, Logged.Count(entry => entry.Message.Contains("the frame begins", StringComparison.Ordinal)));
        ExpectWarning("Deserialize error");

        static bool IsAboutAFrame(string message) =>
            message.Contains("Deserialize error", StringComparison.Ordinal) || message.Contains("Exception", StringComparison.Ordinal);
    }

    [Fact]
    public void Only_changed_game_data_is_downloaded_and_a_body_that_is_not_json_is_left_out()
    {
        Server.Store.WriteProfile("shelves", "[1]");
        Server.Store.WriteProfile("same", "[2]");
        Server.Store.WriteProfile("broken", "<html>Please log in</html>");
        (IReadOnlyDictionary<string, string> Texts, IReadOnlyDictionary<string, string> Hashes)? received = null;

        // The hash of "same" matches the server's text, while "shelves" has an outdated one and
        // "broken" has none.
        Spawn(new ZoltProfileRequester()).RequestProfiles(
            new Dictionary<string, string> { ["shelves"] = "old", ["same"] = "[2]".SHA1Hash() },
            (texts, hashes) => received = (texts, hashes));
        RunUntil(() => received is not null);

        Assert.Equal([new("shelves", "[1]")], received!.Value.Texts);
        Assert.Equal([new("shelves", "[1]".SHA1Hash())], received.Value.Hashes);
        ExpectWarning("broken");
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file, so the tests must run
    /// from somewhere below it.
    /// </summary>
    private static string CheckoutRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(folder.FullName, "Tessavel.slnx")))
        {
            folder = folder.Parent!;
        }

        return folder.FullName;
    }
}
