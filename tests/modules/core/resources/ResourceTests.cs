/*
 * Checks resource items as JSON, the routing of spending and granting by item type, and rewards
 * that wait to be claimed. The router looks up a handler by the item's type and passes the call
 * on; here it has one, a Purse of 15 under "gold". The tests read the purse afterwards to see what
 * really went through.
 */
namespace Vestrel.Core.Tests;

public sealed class ResourceTests : EngineTest
{
    private readonly Purse _purse = new() { Amount = 15 };
    private readonly ResourceTransactionHandler _router;

    public ResourceTests() => _router = new(new Dictionary<string, IResourceTransactionHandler> { ["gold"] = _purse });

    /// <summary>
    /// A missing amount reads as 1 and is left out again on writing, whereas 0 differs from that
    /// default and has to be written.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"currency","value":"Gems"}""", 1)]
    [InlineData("""{"type":"star","amount":0}""", 0)]
    [InlineData("""{"type":"closetItem","value":"Hair","amount":2,"id":12}""", 2)]
    public void An_item_is_written_as_it_was_read_with_its_defaults_left_out(string json, int amount)
    {
        var item = new ResourceItem();
        Assert.True(item.Decode(new JsonDecoder(json)));
        Assert.Equal(amount, item.Amount);
        Assert.Equal(json, JsonEncoder.ToJsonString(item));
    }

    [Fact]
    public void An_item_without_a_type_is_not_read() => Assert.False(new ResourceItem().Decode(new JsonDecoder("""{"value":"Keys"}""")));

    [Fact]
    public void Spending_a_list_stops_at_the_first_refusal_and_takes_nothing_back()
    {
        // The check weighs each price alone against 15, so a total of 21 passes. Spending then
        // takes 10, is refused the second 10 with 5 left, and does not try the 1.
        ResourceItem[] prices = [Gold(10), Gold(10), Gold(1)];
        Assert.True(_router.CanSpendAllItems(prices));
        Assert.False(_router.SpendItems(prices));
        Assert.Equal(5, _purse.Amount);
    }

    [Fact]
    public void An_unknown_type_is_refused()
    {
        // The dictionary compares keys by case, so "Gold" finds no handler although "gold" is
        // there.
        var item = new ResourceItem("Gold", "", 1);
        _router.ConsumeItem(item);
        Assert.False(_router.SpendItem(item) || _router.CanSpendItem(item) || _router.IsResourceUnlocked(item));
        Assert.Equal(15, _purse.Amount);
        ExpectWarning("\"Gold\"");
    }

    [Fact]
    public void A_second_claim_does_not_take_the_reward_that_has_inherited_the_id()
    {
        var pending = new PendingResourcesState();
        var rewards = new PendingRewardHandler(pending, _router);
        var first = rewards.AddPendingReward(Gold(1));
        first.ClaimReward();
        rewards.AddPendingReward(Gold(100));
        // The first claim paid 1 and freed id 0, which the reward of 100 then took. Going by the
        // id alone, this call would pay 100 more.
        first.ClaimReward();

        Assert.Equal(16, _purse.Amount);
        Assert.Equal("""{"pendingResources":{"0":{"type":"gold","amount":100}}}""", JsonEncoder.ToJsonString(pending));
    }

    private static ResourceItem Gold(int amount) => new("gold", "", amount);

    private sealed class Purse : IResourceTransactionHandler
    {
        public int Amount { get; set; }

        /// <summary>
        /// The subtraction runs only after the check has passed, so a refusal leaves the amount as
        /// it was.
        /// </summary>
        public bool SpendItem(ResourceItem item) => CanSpendItem(item) && (Amount -= item.Amount) >= 0;

        public bool CanSpendItem(ResourceItem item) => Amount >= item.Amount;

        public int GetAmountForItem(ResourceItem item) => Amount;

        public void ConsumeItem(ResourceItem item) => Amount += item.Amount;

        public bool IsResourceUnlocked(ResourceItem item) => true;

        public void SetResource(ResourceItem item) => Amount = item.Amount;
    }
}
