/*
 * Copies facts from the player, user, marketing and ad objects into labels. OnStart calls
 * SetParametersText once, with no bindings, so later changes show only if that method is called
 * again.
 */
using Vestrel.Ads;
using Vestrel.Folivar.Marketing;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Debugging;

/// <summary>Facts about the player, as they were when the tab was first opened.</summary>
internal sealed class ParametersDebugTab(
    PlayerStateAccessor playerStateAccessor,
    ZoltUserAccessor zoltUserAccessor,
    MarketingStateAccessor marketingStateAccessor,
    VyrnBehaviourContainer gameSystemsContainer,
    ParametersDebugTab.Texts texts) : MenuTab
{
    public void SetParametersText()
    {
        // The user may be missing, which leaves the three A/B test lines empty; the player state
        // is taken as present.
        var (player, user) = (playerStateAccessor.PlayerState, zoltUserAccessor.ZoltUser);
        texts.SessionNumber.Text = $"{player.SessionState.SessionNumber}";
        // Any missing link, from the ad controller to the segment name, gives an empty line.
        texts.AdSegment.Text = gameSystemsContainer.Get<AdController>()?.SegmentationHandler?.ActiveSegmentName ?? "";
        texts.AbTestId.Text = user?.AbTestId ?? "";
        texts.AbTestGroup.Text = user?.AbTestGroup ?? "";
        texts.AbTestName.Text = user?.AbTestName ?? "";
        texts.ConversationsRead.Text = $"{player.TotalEpisodesReadCount}";
        texts.MarketingCampaign.Text = marketingStateAccessor.MarketingState.Campaign;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetParametersText();
    }

    public sealed record Texts(
        Label SessionNumber, Label AdSegment, Label AbTestId, Label AbTestGroup, Label AbTestName, Label ConversationsRead, Label MarketingCampaign);
}
