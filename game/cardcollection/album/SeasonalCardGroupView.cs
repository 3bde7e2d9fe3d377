/*
 * Chooses one of three headers for the seasonal tab: the running event, the next known set, or a
 * fallback built on the last one. The base class draws the sets first; then the header's content
 * is filled in, the other headers are hidden, and the chosen one fades in with the remaining
 * blocks. Album data must have been assigned before Show.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The seasonal tab, headed by the running event or by what comes next.</summary>
public sealed class SeasonalCardGroupView(
    VyrnBehaviourContainer uiContainer,
    CardGroupTabView.Parts parts,
    SeasonalCardGroupView.EventBlock eventActiveView,
    SeasonalCardGroupView.ComingBlock comingSoonKnownView,
    SeasonalCardGroupView.ComingBlock comingSoonUnknownView,
    IReadOnlyList<GraphicGroup> canvasGroupsToFadeIn) : CardGroupTabView(uiContainer, parts, isSeasonal: true)
{
    public override void Show(bool animate)
    {
        base.Show(animate);
        // The album lists seasonal sets by latest end first, so if two were active, the one ending
        // last would head the tab.
        var activeSet = CardSets.FirstOrDefault(Album.CardSetIsActive);
        var header = activeSet is null ? ShowComingSoon() : ShowEvent(activeSet);
        foreach (var block in new[] { eventActiveView.Root, comingSoonKnownView.Root, comingSoonUnknownView.Root })
        {
            // Exactly one header stays visible, whichever was left on by an earlier showing.
            block.SceneObject.SetActive(block == header);
        }

        // The pack wobbles only while an event is running.
        FadeIn([header, .. canvasGroupsToFadeIn], wobblePack: activeSet is not null);
        CallEvent(new SeasonalMemoryAlbumOpenedEvent(this));
    }

    private GraphicGroup ShowEvent(CardSetProfile set)
    {
        eventActiveView.Title.SetSprite(CardCollectionAssetFactory.EventTitle(set.ProfileId));
        eventActiveView.Banner.SetSpriteByAddress(CardCollectionAssetFactory.EventBanner(set.ProfileId));
        eventActiveView.Timer.StartCountdownUntil(Album.GetCardSetEndTimestamp(set));
        return eventActiveView.Root;
    }

    /// <summary>
    /// Prefers an upcoming set; only without one does it look back to the last active set.
    /// </summary>
    private GraphicGroup ShowComingSoon()
    {
        if (Album.TryGetUpcomingSeasonalCardSetProfile(out var upcoming))
        {
            comingSoonKnownView.Title.SetText(upcoming.Name);
            comingSoonKnownView.Image.SetSpriteByAddress(CardCollectionAssetFactory.ComingSoonBanner(upcoming.ProfileId));
            return comingSoonKnownView.Root;
        }

        var previous = Album.GetLastActiveSeasonalCardSet();
        // Before any season has run there is no previous set either, so the title and picture are
        // hidden and the null values below are not seen.
        comingSoonUnknownView.Set.SetActive(previous is not null);
        comingSoonUnknownView.Title.SetText(previous?.Name);
        comingSoonUnknownView.Image.SetSpriteIfAddressValid(previous?.Icon);
        return comingSoonUnknownView.Root;
    }

    public sealed record EventBlock(GraphicGroup Root, LocalizedImage Title, AddressedImage Banner, Timer Timer);

    /// <param name="Set">Holds the title and the picture: of the next set or, while that is unknown, of the last.</param>
    public sealed record ComingBlock(GraphicGroup Root, SceneObject Set, LocalizedText Title, AddressedImage Image);
}
