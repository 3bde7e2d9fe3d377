using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.DeepLinks;

/// <summary>What each kind of link does to the main menu.</summary>
public sealed class DeepLinkProcessingController(VyrnBehaviourContainer uiContainer, ProfilesDataAccessor profilesDataAccessor)
    : IDeepLinkHandler<OpenTabDeepLink>, IDeepLinkHandler<ShowStoryInfoDeepLink>, IDeepLinkHandler<ShowLoginRewardsDeepLink>
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<DeepLinkProcessingController>(ColorPalette.Teal);

    public void PrepareDeepLink(OpenTabDeepLink link) => uiContainer.Require<UIStateController>().EnqueueMainMenuTabView(link.MainMenuTab);

    public Task HandleDeepLink(OpenTabDeepLink link) => Task.CompletedTask;

    public void PrepareDeepLink(ShowStoryInfoDeepLink link)
    {
    }

    public Task HandleDeepLink(ShowStoryInfoDeepLink link)
    {
        if (profilesDataAccessor.ProfilesContainer.GetProfile<StoryProfile>(link.StoryId) is null)
        {
            Logger.LogWarning($"A link leads to story {link.StoryId}, which game data does not list.");
        }
        else
        {
            uiContainer.Require<MainMenuViewSynchronizer>()
                .EnqueueAdditionalViewItem(new ViewQueueItem<StoryInfoView>(StoryInfoView.Address, link));
        }

        return Task.CompletedTask;
    }

    public void PrepareDeepLink(ShowLoginRewardsDeepLink link)
    {
    }

    // Opening the main menu is enough: a login reward that is waiting is one of its own start popups.
    public Task HandleDeepLink(ShowLoginRewardsDeepLink link) => Task.CompletedTask;
}
