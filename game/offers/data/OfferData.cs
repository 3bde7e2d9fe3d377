namespace Vestrel.Folivar.Offers;

/// <summary>For whom an offer runs, and when. Times are seconds of the game clock.</summary>
public sealed class OfferData : IDecodable
{
    public int Id { get; private set; }

    /// <summary>In order of preference. Their values are package ids. None when the record lacks them.</summary>
    public List<Segment<int>>? Segments { get; private set; }

    /// <summary>None when the record lacks them; an empty list always holds.</summary>
    public List<Requirement>? Requirements { get; private set; }

    public bool OneTimePurchase { get; private set; }

    public bool ReEvaluateOnEnd { get; private set; }

    public double? Duration { get; private set; }

    /// <summary>Without one, a run's time starts when the offer is first shown.</summary>
    public double? StartTime { get; private set; }

    public double? EndTime { get; private set; }

    public string Address { get; private set; } = "";

    public RepeatableOfferData? RepeatableData { get; private set; }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Id = coder.Read("id", 0, ref complete);
        Segments = coder.Read("segments", (List<Segment<int>>?)null, ref complete);
        Requirements = coder.Read("requirements", (List<Requirement>?)null, ref complete);
        OneTimePurchase = coder.Read("oneTimePurchase", false);
        ReEvaluateOnEnd = coder.Read("reEvaluateOnEnd", false);
        Duration = coder.Read<double?>("duration");
        StartTime = coder.Read<double?>("startTime");
        EndTime = coder.Read<double?>("endTime");
        Address = coder.Read("address", "");
        RepeatableData = coder.Read<RepeatableOfferData>("repeatable");
        return complete;
    }
}

public sealed class RepeatableOfferData : IDecodable
{
    /// <summary>The pause between two runs.</summary>
    public double Cooldown { get; private set; }

    /// <summary>Without one, the runs never stop.</summary>
    public int? RepeatNumber { get; private set; }

    public bool Decode(IDecoder coder)
    {
        Cooldown = coder.Read("cooldown", 0d);
        RepeatNumber = coder.Read<int?>("repeatNumber");
        return true;
    }
}
