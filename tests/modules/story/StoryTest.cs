namespace Vestrel.Story.Tests;

public abstract class StoryTest : EngineTest
{
    protected const int EpisodeId = 7;

    /// <summary>Numbers the entries from 1.</summary>
    protected static string Episode(params IEnumerable<string> entries) =>
        $"[{string.Join(',', entries.Select((entry, index) => $"{{id:{index + 1},{entry}}}"))}]";

    protected static string Line(string text) => $"type:line,text:\"{text}\"";

    protected static string Choice(string text) => $"type:choice,text:\"{text}\"";

    protected static string Note(string key, string text, bool add = false) =>
        $"type:note,key:\"{key}\",text:\"{text}\",addNumbers:{(add ? "true" : "false")}";

    protected static string If(string left, string op, string right, int next) =>
        $"type:if,conditions:[{{lval:\"{left}\",op:\"{op}\",rval:\"{right}\",next:{next}}}]";

    /// <summary>Runs the episode up to the first thing that waits for the player.</summary>
    private protected static Reader Open(string file, Bookmark? bookmark = null)
    {
        var reader = new Reader(Spawn(new EventScheduler()), file, bookmark);
        Await(reader.Flow.Run(EpisodeId));
        Settle(reader);
        return reader;
    }

    private protected static void Settle(Reader reader) => RunUntil(() => reader.Waiting.Count > 0 || reader.Flow.IsFinished);

    private protected static Reader Read(Reader reader, int taps = int.MaxValue)
    {
        for (; taps > 0 && !reader.Flow.IsFinished; taps--)
        {
            reader.Tap();
            Settle(reader);
        }

        return reader;
    }
}
