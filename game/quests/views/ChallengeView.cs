/*
 * Shows the challenge's points as a bar and brings in the milestones as the bar reaches them. Show
 * ties the view to the handler and sets up the markers. After that, a points event may carry a
 * milestone's request, which is given to the trigger together with its place on the bar; the
 * trigger goes along with the bar's movement, and the marker answers the request by claiming the
 * rewards. Requests that the bar did not reach are claimed here without animation when the bar
 * jumps or the view is disabled.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>The challenge's bar with its markers, and the countdown to the next challenge.</summary>
public sealed class ChallengeView(
    ProgressBarController progressBar,
    SceneObject markerHolder,
    Template<MilestoneView> markerTemplate,
    Timer challengeTimer,
    Label pointsText) : EventScheduler
{
    private const string MilestoneTooltipText = "Complete daily quests regularly to earn weekly rewards!";
    private const string ProgressBarSound = "progressBarSound";

    private readonly List<MilestoneView> _markers = [];
    private readonly ProgressBarEventTriggerHandler _milestoneTrigger = new();
    private QuestChallengeHandler? _challenge;
    private ProgressBarSoundHandler? _sound;

    private int Points => _challenge?.GetCurrentChallengePoints() ?? 0;

    public void Show(QuestChallengeHandler challenge, ScrollingTooltip tooltip)
    {
        _challenge = challenge;
        foreach (var (index, milestone) in challenge.Parameters.Milestones.Index())
        {
            // Markers are kept from one Show to the next, and one is made just where none exists
            // yet for that position.
            if (index == _markers.Count)
            {
                _markers.Add(CreateMarker(milestone));
            }

            _markers[index].Initialize(
                milestone.ResourceItems, milestone, Points, marker => tooltip.Toggle(marker, MilestoneTooltipText, SceneObject));
        }

        UpdateProgressBar(animate: false);
        challengeTimer.StartCountdownUntil(challenge.GetNextChallengeRefreshTimestamp());
    }

    protected override void OnWake()
    {
        base.OnWake();
        _sound = new ProgressBarSoundHandler(SoundPlayerCache.GetMainSoundPlayer(), ProgressBarSound);
        Subscribe<ChallengePointsUpdatedEvent>(OnPointsUpdated);
        Subscribe<ChallengeRefreshedEvent>(_ => UpdateProgressBar(animate: false));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _sound?.OnProgressEnd();
        PayUnreachedMilestones();
    }

    /// <summary>
    /// The last milestone is the full bar. With thresholds of 50, 100 and 200, 100 points give 0.5
    /// and 250 are held at 1. Without a challenge or milestones, or with a last threshold of 0, the
    /// result is 0 and nothing is divided.
    /// </summary>
    private float ProgressAt(int points) =>
        _challenge?.Parameters.Milestones is [.., { PointThreshold: > 0 and var maximum }] ? MathF.Min((float)points / maximum, 1) : 0;

    private MilestoneView CreateMarker(ChallengeMilestone milestone)
    {
        var marker = markerTemplate.Instantiate(markerHolder);
        marker.SceneObject.AnchorMin = marker.SceneObject.AnchorMax = Anchor.Left with { X = ProgressAt(milestone.PointThreshold) };
        return marker;
    }

    private void OnPointsUpdated(ChallengePointsUpdatedEvent update)
    {
        if (update.MilestoneEvent is { } request)
        {
            // Must come before the bar is set moving, so that the trigger already knows this place
            // when the bar passes it.
            _milestoneTrigger.AddData(request, ProgressAt(request.Milestone.PointThreshold));
        }

        UpdateProgressBar(animate: true);
    }

    // A bar that jumps, or is hidden on its way, sets off no marker: the rewards would wait for the next start.
    private void PayUnreachedMilestones()
    {
        foreach (var request in _milestoneTrigger.TakeUnreached().OfType<RequestChallengeMilestoneAnimationEvent>())
        {
            foreach (var reward in request.Rewards)
            {
                reward.ClaimReward();
                request.RewardCollected(reward);
            }
        }
    }

    private void UpdateProgressBar(bool animate)
    {
        if (!animate)
        {
            // Emptied before the jump, as the same trigger is handed to the bar again below.
            PayUnreachedMilestones();
        }

        pointsText.Text = $"{Points}";
        var target = ProgressAt(Points);
        // Once the bar is full, further points change the label and leave the bar at rest.
        if (!Maths.Approximately(target, progressBar.GetCurrentProgress()))
        {
            progressBar.SetProgress(
                new ProgressBarData(target, new ProgressBarDataSettings(Instant: !animate), [_milestoneTrigger, _sound!]));
        }
    }
}
