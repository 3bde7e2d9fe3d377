using Vestrel.Profiles;

namespace Vestrel.Notifications;

public sealed class TitleAndBody : IDecodable
{
    public string Title { get; private set; } = "";

    public string Body { get; private set; } = "";

    public bool IsComplete { get; private set; }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Title = coder.Read("title", "", ref complete);
        Body = coder.Read("body", "", ref complete);
        IsComplete = complete;

        // A faulty pair stays in its list, so that the record can be refused as a whole.
        return true;
    }
}

/// <summary>One kind of notification in the game data: when it comes, how often, and what it may say.</summary>
[Profile]
public class NotificationProfile : Profile
{
    private const int NoHour = -1;

    public int IntervalInSeconds { get; private set; }

    /// <summary>Negative when there is none.</summary>
    public int LocalSchedulingHour { get; private set; } = NoHour;

    public int RepeatCount { get; private set; } = 1;

    public IReadOnlyList<TitleAndBody> TitlesAndBodies { get; private set; } = [];

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        IntervalInSeconds = coder.Read("intervalInSeconds", 0, ref complete);
        LocalSchedulingHour = coder.Read("localScheduleHour", NoHour);
        RepeatCount = coder.Read("repeatCount", 1, ref complete);
        TitlesAndBodies = coder.Read("titlesAndBodies", new List<TitleAndBody>(), ref complete);
        return complete && TitlesAndBodies.All(pair => pair.IsComplete);
    }
}
