/*
 * Holds two flags about asking the player for a rating and saves them under a pair of keys that
 * encoding and decoding share.
 */
namespace Vestrel.Folivar.AppRating;

public sealed class AppRatingState : IMultiSerializable
{
    private const string RatedKey = "hasUserRatedApp";
    private const string ShouldShowKey = "shouldShowPopupOnNextConversationEnd";

    public bool HasUserRatedApp { get; set; }

    public bool ShouldShowPopupOnNextConversationEnd { get; set; }

    public void Encode(IEncoder coder)
    {
        coder.Add(RatedKey, HasUserRatedApp);
        coder.Add(ShouldShowKey, ShouldShowPopupOnNextConversationEnd);
    }

    /// <summary>
    /// Passes false as the fallback for both flags and reports success whatever was found.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        HasUserRatedApp = coder.Read(RatedKey, false);
        ShouldShowPopupOnNextConversationEnd = coder.Read(ShouldShowKey, false);
        return true;
    }
}
