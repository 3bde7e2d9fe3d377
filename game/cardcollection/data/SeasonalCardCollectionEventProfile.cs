/*
 * Adds the season's opening text and its card sets to what the base profile of a time-limited
 * event decodes. Decode lets the base read first and returns true only if its own keys succeed
 * too.
 */
using Vestrel.Folivar.TimeLimitedEvents;

namespace Vestrel.Folivar.CardCollection;

[Profile]
public sealed class SeasonalCardCollectionEventProfile : TimeLimitedEventProfile
{
    private List<int> _cardSetIds = [];

    public string StartEventDescription { get; private set; } = "";

    /// <summary>The first one names the event's artwork.</summary>
    public IReadOnlyList<int> CardSetIds => _cardSetIds;

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        StartEventDescription = coder.Read("startEventDescription", StartEventDescription, ref complete);
        complete &= coder.Get("cardSetIds", ref _cardSetIds, []);
        return complete;
    }
}
