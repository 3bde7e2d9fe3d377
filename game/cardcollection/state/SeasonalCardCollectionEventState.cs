/*
 * Adds to the general state of a timed event whether the intro of a seasonal card event was shown,
 * and supplies the factory that makes such a state from an event's profile.
 */
using Vestrel.Folivar.TimeLimitedEvents;

namespace Vestrel.Folivar.CardCollection;

public sealed class SeasonalCardCollectionEventState(SeasonalCardCollectionEventProfile? profile) : TimeLimitedEventState(profile)
{
    public SeasonalCardCollectionEventState()
        : this(profile: null)
    {
    }

    public bool EventIntroShown { get; set; }

    public override void Encode(IEncoder coder)
    {
        base.Encode(coder);
        coder.Add("eventIntroShown", EventIntroShown);
    }

    public override bool Decode(IDecoder coder)
    {
        // The base class reads its own values afterwards, and its result decides what the whole
        // Decode reports.
        EventIntroShown = coder.Read("eventIntroShown", false);
        return base.Decode(coder);
    }
}

internal sealed class SeasonalCardCollectionEventStateFactory
    : ITimeLimitedEventStateFactory<SeasonalCardCollectionEventState, SeasonalCardCollectionEventProfile>
{
    public SeasonalCardCollectionEventState CreateTimeLimitedEventState(SeasonalCardCollectionEventProfile profile) => new(profile);
}
