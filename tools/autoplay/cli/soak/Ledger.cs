using Vestrel.Core;
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Quests;
using Vestrel.Folivar.Resources;

namespace Vestrel.Autoplay;

/// <summary>What a player would miss, in figures. A reward that is pending counts as owned.</summary>
internal sealed class Ledger(MultiSerializableContainer states)
{
    // Keys come back by themselves.
    private static readonly CurrencyType[] Counted = [CurrencyType.Gems, CurrencyType.Coins];

    private readonly ResourceState _resources = states.Get<ResourceState>()!;
    private readonly PlayerState _player = states.Get<PlayerState>()!;
    private readonly PurchaseState _purchases = states.Get<PurchaseState>()!;
    private readonly ActiveQuestsState _quests = states.Get<ActiveQuestsState>()!;

    /// <summary>False before the first save.</summary>
    public bool IsOpen => _resources.Currencies.Count > 0;

    public bool IsOverdrawn => _resources.Currencies.Values.Any(currency => currency.Amount < 0);

    public int PurchaseCount => _purchases.PurchasesTotal;

    private IEnumerable<ResourceItem> Pending => _resources.PendingResourcesState.GetPendingResources().Select(reward => reward.ResourceItem);

    public IEnumerable<(string Name, int Amount)> Figures() =>
    [
        .. Counted.Select(currency => (currency.ToString(), Owned(currency))),
        ("episodes read", _player.TotalEpisodesReadCount),
        ("closet items", Enum.GetValues<SkeletonType>().Sum(skeleton => _player.PlayerInventory.GetItems(skeleton).Sum(kind => kind.Value.Count))),
        ("purchases", PurchaseCount),
    ];

    /// <summary>A start may pay on top of the save: the quests that an earlier day left, or a milestone that pending points pass.</summary>
    public bool MayHaveEarnedSince(Ledger saved) =>
        _quests.LastDailyRefreshTimestamp != saved._quests.LastDailyRefreshTimestamp
        || saved.Pending.Any(item => item.Type == ResourceTypes.ChallengePoints);

    private int Owned(CurrencyType currency) =>
        (_resources.GetSingleCurrencyState(currency)?.Amount ?? 0)
        + Pending.Where(item => item.TryGetCurrency(out var paidIn) && paidIn == currency).Sum(item => item.Amount);
}
