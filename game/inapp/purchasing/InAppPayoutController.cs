using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.UserProgressLevels;
using Vestrel.Loading;
using Vestrel.Services;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.InApp;

/// <summary>
/// Grants what a paid package holds, once for each transaction. What is delivered before a scene has an interface waits. Every order
/// paid out stays in the save with what it gave, so that a copy of the game that replaces this one, or that the player keeps over one
/// that holds more orders, is paid what it lacks: nothing paid is lost, and nothing is paid twice.
/// </summary>
public sealed class InAppPayoutController(
    IStore store,
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer resourcesContainer,
    VyrnBehaviourContainer uiSystemsContainer,
    ProfilesDataAccessor profilesDataAccessor,
    PurchaseStateAccessor purchaseStateAccessor) : EventScheduler
{
    public const string AnalyticsPlacement = "Store";

    // After all others, so that the save which holds the payout also knows that its offer has been bought.
    private const int ReportPriority = 1;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<InAppPayoutController>(new Color(0, 0, 1));

    // The saved ids are let go once the store has finished their orders; within a run an order is still granted only once.
    private readonly HashSet<string> _processedTransactionIds = [];

    private bool AreSystemsReady =>
        resourcesContainer.Get<ResourceController>() is not null && uiSystemsContainer.Get<UIController>() is not null;

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe(new EventSubscription<PurchaseCompleted>(OnPurchaseCompleted, ReportPriority));
        Subscribe<GameLoadedEvent>(_ => ScheduleWhen(PayOwed, () => AreSystemsReady));
        Subscribe<SaveCopyPassedOver>(passedOver =>
        {
            purchaseStateAccessor.PurchaseState.Owe(PaidOrder.PaidIn(passedOver.ServerCopy));
            ScheduleWhen(PayOwed, () => AreSystemsReady);
        });
        ScheduleWhen(PayOwed, () => AreSystemsReady);
    }

    private void OnPurchaseCompleted(PurchaseCompleted purchase)
    {
        if (purchase.Failure is { } failure)
        {
            Logger.LogWarning($"Purchase failed. No rewards will be applied. {failure.Reason} - {failure.Details}");
            CallEvent(new PurchaseFailedEvent(this, purchase.Product, failure, purchase.TransactionId));
        }
        else if (AreSystemsReady)
        {
            Grant(purchase);
        }
        else
        {
            ScheduleWhen(() => Grant(purchase), () => AreSystemsReady);
        }
    }

    private void Grant(PurchaseCompleted purchase)
    {
        var purchases = purchaseStateAccessor.PurchaseState;
        if (_processedTransactionIds.Contains(purchase.TransactionId))
        {
            return;
        }

        if (purchases.WasGranted(purchase.TransactionId))
        {
            _processedTransactionIds.Add(purchase.TransactionId);
            FinishOnceSaved(purchase.TransactionId).Forget();
            return;
        }

        var giftProductId = profilesDataAccessor.ParametersContainer.GetParameters<GameParameters>()?.PreregistrationRewardPackageId;
        if (purchase.Product.Listing.ProductId == giftProductId)
        {
            purchases.MarkGranted(purchase.TransactionId);
            CallEventSync(new PreregistrationRewardReceivedEvent(this));
        }
        else if (purchase.Package.Payout is { Count: > 0 } payout)
        {
            purchases.MarkPaid(
                purchase.TransactionId, [.. payout.Where(item => item.Type != ResourceTypes.Card)], purchase.Product.Package.PackagePriceInUsd);
            PayOut(purchase, payout);
        }
        else
        {
            Logger.LogWarning("No valid rewards to apply from purchase.");
            store.ReportNoReward(purchase.TransactionId);
            return;
        }

        _processedTransactionIds.Add(purchase.TransactionId);
        FinishOnceSaved(purchase.TransactionId).Forget();
    }

    // A kill before the save is on disk must leave the order for the store to deliver again, and so must a save that could not be
    // written: the next start then finds the order, and grants it unless a later save holds it.
    private async Task FinishOnceSaved(string transactionId)
    {
        var saveController = gameSystemsContainer.Require<SaveController>();
        if (saveController.SavingEnabled && await saveController.SaveStates() && store.Finish(transactionId))
        {
            purchaseStateAccessor.PurchaseState.ForgetGranted(transactionId);
        }
    }

    // What a copy of the game that this one replaced had been paid, and this one had not.
    private void PayOwed()
    {
        if (purchaseStateAccessor.PurchaseState.TakeOwed() is not { Count: > 0 } owed)
        {
            return;
        }

        var pendingRewardHandler = resourcesContainer.Require<ResourceController>().PendingRewardHandler;
        var album = gameSystemsContainer.Require<CardCollectionController>().Handler;
        foreach (var order in owed)
        {
            Logger.LogInfo("Order {0}, paid out in a copy of the game that this one replaced, is paid out here too", order.TransactionId);
            foreach (var item in order.Payout)
            {
                pendingRewardHandler.AddPendingReward(item.Type == ResourceTypes.Card ? album.AsCardGivenAgain(item) : item).ClaimReward();
            }
        }

        var saveController = gameSystemsContainer.Require<SaveController>();
        if (saveController.SavingEnabled)
        {
            saveController.SaveStates(isCritical: true).Forget();
        }
    }

    // A card is the album's to grant and to add to the order: only the album knows which one was on sale.
    private void PayOut(PurchaseCompleted purchase, IReadOnlyList<ResourceItem> payout)
    {
        var pendingRewardHandler = resourcesContainer.Require<ResourceController>().PendingRewardHandler;
        var rewards = payout.Where(item => item.Type != ResourceTypes.Card).Select(pendingRewardHandler.AddPendingReward).ToList();

        CallEventSync(new PurchaseAppliedEvent(this, purchase.Product, purchase.TransactionId, purchase.OrderId));
        foreach (var reward in rewards)
        {
            reward.ClaimReward();
            if (reward.ResourceItem.Type == ResourceTypes.ExperiencePoints)
            {
                CallEvent(new ExperienceReceivedEvent(this, reward.ResourceItem.Amount, AnalyticsPlacement));
            }
        }

        CallEventSync(new PurchaseRewardsClaimed(this, purchase.Product));
    }
}
