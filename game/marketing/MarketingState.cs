/*
 * Keeps the attribution of an install and the acceptance of the terms, and saves and loads them
 * under fixed keys. Encode and Decode must use the same key for a property, or its saved value is
 * lost on loading. MarketingStateAccessor gives access to the state.
 */
namespace Vestrel.Folivar.Marketing;

/// <summary>Where this install came from, and whether the player has accepted the terms.</summary>
public sealed class MarketingState : IMultiSerializable
{
    public const string OrganicStatus = "Organic";

    /// <summary>The attribution service's id for this install.</summary>
    public string Afid { get; set; } = "";

    /// <summary>
    /// Reported when the status is not organic; if it is empty, MediaSource is reported instead.
    /// </summary>
    public string Network { get; set; } = "";

    public string Campaign { get; set; } = "";

    public string Adgroup { get; set; } = "";

    public string Creative { get; set; } = "";

    public string MediaSource { get; set; } = "";

    public string Status { get; set; } = "";

    public bool TermsAccepted { get; set; }

    /// <summary>The source of the install as it is reported.</summary>
    public string GetNetworkParameter() => Status == OrganicStatus ? Status : string.IsNullOrEmpty(Network) ? MediaSource : Network;

    public void Encode(IEncoder coder)
    {
        coder.Add("afid", Afid);
        coder.Add("network", Network);
        coder.Add("campaign", Campaign);
        coder.Add("adgroup", Adgroup);
        coder.Add("creative", Creative);
        coder.Add("mediaSource", MediaSource);
        coder.Add("status", Status);
        coder.Add("termsAccepted", TermsAccepted);
    }

    public bool Decode(IDecoder coder)
    {
        // A missing key gives an empty text, and for the terms false, so data without that key
        // counts as not accepted. Decoding still returns true then.
        Afid = coder.Read("afid", "");
        Network = coder.Read("network", "");
        Campaign = coder.Read("campaign", "");
        Adgroup = coder.Read("adgroup", "");
        Creative = coder.Read("creative", "");
        MediaSource = coder.Read("mediaSource", "");
        Status = coder.Read("status", "");
        TermsAccepted = coder.Read("termsAccepted", false);
        return true;
    }
}

public sealed class MarketingStateAccessor : ScriptableMultiSerializableAccessor<MarketingState>
{
    public MarketingState MarketingState => State;
}
