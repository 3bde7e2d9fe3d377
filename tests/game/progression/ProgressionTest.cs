using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Story;

namespace Vestrel.Folivar.Tests.Progression;

/// <summary>The real game, and the few things that the tests of its rewards do to it.</summary>
public abstract class ProgressionTest : GameTest
{
    protected int Gems => Amount(CurrencyType.Gems);

    protected int Coins => Amount(CurrencyType.Coins);

    protected static void Grant(string type, int amount) =>
        Service<ResourceController>().ResourceTransactionHandler.ConsumeItem(new ResourceItem(type, "", amount));

    protected static void Raise(EventData raised, int times = 1)
    {
        for (var time = 0; time < times; time++)
        {
            EventQueue.CallEvent(raised);
        }

        Step(2);
    }

    protected void UnlockQuests()
    {
        Shared.PlayerState.PlayerState.IncreaseTotalEpisodesRead();
        Raise(new ConversationFinishedEvent(this, 0));
    }

    /// <summary>Opens the main menu as a player who has seen all of its start popups and tutorials.</summary>
    protected void OpenQuietMainMenu()
    {
        Shared.LoginRewards.LoginRewardsState.IsLoginRewardCollected = true;
        Shared.CardCollection.CardCollectionState.HasShownMemoryAlbumIntro = true;
        Shared.CardCollection.CardCollectionState.LatestEventState?.EventIntroShown = true;
        foreach (var id in Enumerable.Range(0, 20))
        {
            Shared.Narrative.NarrativeState.AddSeenComingSoonId(id);
            Shared.Tutorials.TutorialState.CompleteTutorial(id);
        }

        SkipWelcomeGift();
        OpenScene(SceneLoader.MainMenuScene);
    }

    protected void SkipWelcomeGift()
    {
        // The store delivers its welcome gift a moment after the launch.
        AwaitScene();
        Shared.PurchaseState.PurchaseState.PreregistrationRewardEligible = false;
    }

    protected void AwaitTouch()
    {
        Run(0.1);
        RunUntil(() => Shared.TouchState.TouchDisablers.Count == 0);
    }

    private int Amount(CurrencyType currency) => Shared.ResourceState.ResourceState.GetSingleCurrencyState(currency)!.Amount;
}
