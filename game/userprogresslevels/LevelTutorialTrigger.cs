using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Queues the tutorial of the levels in the main menu when it has become due, also while the menu is open.</summary>
internal sealed class LevelTutorialTrigger(VyrnBehaviourContainer uiContainer, Func<IViewQueueItem> createTutorialItem) : EventScheduler
{
    protected override void OnStart()
    {
        QueueTutorialIfDue();
        Subscribe<UserLeveledUpEvent>(_ => QueueTutorialIfDue());
    }

    private void QueueTutorialIfDue()
    {
        var uiState = uiContainer.Require<UIStateController>();
        if (uiState.ShouldShowUserProgressLevelTutorial)
        {
            uiState.ShouldShowUserProgressLevelTutorial = false;
            uiContainer.Require<MainMenuViewSynchronizer>().EnqueueAdditionalViewItem(createTutorialItem());
        }
    }
}
