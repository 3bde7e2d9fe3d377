/*
 * Reads the time window that timed events share and looks their profiles up by type. The handler
 * compares these timestamps with the game clock to decide what runs.
 */
namespace Vestrel.Folivar.TimeLimitedEvents;

/// <summary>A record with a window of time, in Unix seconds of the game clock.</summary>
public abstract class TimeLimitedEventProfile : Profile
{
    public double StartTimestamp { get; private set; }

    public double EndTimestamp { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        // A missing start or end makes the profile incomplete, on top of whatever the base record
        // requires.
        StartTimestamp = coder.Read("startTime", 0d, ref complete);
        EndTimestamp = coder.Read("endTime", 0d, ref complete);
        return complete;
    }
}

public sealed class TimeLimitedEventProfileProvider<TProfile>(ProfilesContainer profilesContainer)
    where TProfile : TimeLimitedEventProfile
{
    public List<TProfile> GetAllEventProfiles() => profilesContainer.GetAllProfiles<TProfile>();

    public TProfile? GetEventProfile(int id) => profilesContainer.GetProfile<TProfile>(id);
}
