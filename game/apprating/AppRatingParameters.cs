namespace Vestrel.Folivar.AppRating;

public sealed class AppRatingParameters : Parameters
{
    private List<int> _popupEpisodeThresholds = [];

    /// <summary>The counts of episodes read at which the player is asked.</summary>
    public IReadOnlyList<int> PopupEpisodeThresholds => _popupEpisodeThresholds;

    public override bool Decode(IDecoder coder) => coder.Get("popupEpisodeThresholds", ref _popupEpisodeThresholds);
}
