namespace Vestrel.Folivar.Story;

/// <summary>Shows a meter whenever the story gives it points, and rewards each source of points once.</summary>
public sealed class StoryMetersCoordinator(
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer storyContainer,
    ProfilesDataAccessor profilesDataAccessor,
    ReadingState readingState,
    SceneObject metersContainer,
    StoryMeterTemplates templates) : EventScheduler
{
    private const float BarDelay = 0.3f;

    private StoryMeter? _appearing;

    protected override void OnStart() => Subscribe<ShowMeterPointsAttributionEvent>(attribution => ShowAttribution(attribution).Forget());

    private async Task ShowAttribution(ShowMeterPointsAttributionEvent attribution)
    {
        var (type, id) = (attribution.MeterType, attribution.MeterId);
        if (readingState is not { ReadingStoryState: { } state, ReadingStoryProfile: { } story } || !Enum.IsDefined(type))
        {
            return;
        }

        // The instruction has stored its points by now; a choice stores them when its animation has ended.
        var stored = state.GetMeterPoints(type, id);
        var total = attribution.Sender is ShowMeterInstruction ? stored : Math.Max(stored + attribution.MeterPoints, 0);
        var placement = type == MeterType.Relationship ? XpRewardPlacement.RelationshipGain : XpRewardPlacement.PersonalityGain;
        var reward = TakeFirstTimeReward(attribution.PointSource, placement);
        var provider = StoryMeterTemplates.DataProvider(type, story, state, profilesDataAccessor.ProfilesContainer, uiContainer);
        CallEvent(type == MeterType.Relationship
            ? new MeterChangedEvent(this, type, id, statName: "", total, state.StoryId)
            : new MeterChangedEvent(this, type, npcId: 0, provider.GetName(id), total, state.StoryId));

        // A newer attribution takes the place of one whose meter is still on its way; meters already shown stay.
        _appearing?.SceneObject.Destroy();
        var meter = _appearing = templates.For(type).Instantiate(metersContainer);
        await meter.Show(state, type, id, provider, animate: true);
        if (_appearing == meter)
        {
            _appearing = null;
        }

        if (!meter.IsGone)
        {
            meter.AnimateProgressAndHideAfter(total, BarDelay, reward, placement.ToAnalyticsType());
        }
    }

    private IPendingReward? TakeFirstTimeReward(string? pointSource, XpRewardPlacement placement)
    {
        var stats = storyContainer.Require<StoryStatsController>();
        if (!stats.IsFirstAttributionOfPointsFromSource(pointSource))
        {
            return null;
        }

        stats.AddPointSourceForCurrentStory(pointSource);
        return uiContainer.Require<UndisplayedRewardsCollector>().GetPendingXpReward(placement);
    }
}
