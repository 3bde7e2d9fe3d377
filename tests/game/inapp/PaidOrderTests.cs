/*
 * Checks that a paid order is neither lost nor paid twice when one save copy replaces another.
 * CarryOver takes the JSON of the copy taken and of the one replaced and returns the first with
 * the owed orders added; PurchaseState decodes that and pays them out through TakeOwed.
 */
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Tests;

public sealed class PaidOrderTests
{
    private const string Bought = """{"PurchaseStateAccessor":{"grantedTransactionIds":[],"paidOrders":[{"id":"t1","payout":[{"type":"Gems","amount":1450}],"priceInUsd":4.99}]}}""";

    /// <summary>
    /// An order is owed unless the copy taken already lists it as granted or paid; one already owed
    /// there is not doubled.
    /// </summary>
    [Theory]
    [InlineData("""{"PurchaseStateAccessor":{"grantedTransactionIds":[]}}""", 1)]
    [InlineData("""{"ResourceStateAccessor":{}}""", 1)]
    [InlineData("""{"PurchaseStateAccessor":{"grantedTransactionIds":["t1"]}}""", 0)]
    [InlineData("""{"PurchaseStateAccessor":{"paidOrders":[{"id":"t1","payout":[]}]}}""", 0)]
    [InlineData("""{"PurchaseStateAccessor":{"owedOrders":[{"id":"t1","payout":[{"type":"Gems","amount":1450}],"priceInUsd":4.99}]}}""", 1)]
    public void A_copy_taken_is_owed_the_orders_only_the_copy_it_replaces_paid_out(string taken, int owed)
    {
        var kept = PaidOrder.CarryOver(taken, Bought);
        // Carrying over again from the same copy must add nothing.
        var again = PaidOrder.CarryOver(kept, Bought);

        Assert.Equal(kept, again);
        var state = new PurchaseState();
        state.Decode(new JsonDecoder(JsonNode.Parse(kept)["PurchaseStateAccessor"].ToString()));
        var paid = state.TakeOwed();
        Assert.Equal(owed, paid.Count);
        Assert.All(paid, order => Assert.Equal(("Gems", 1450), (order.Payout[0].Type, order.Payout[0].Amount)));
        Assert.Empty(state.TakeOwed());
        Assert.True(owed == 0 || state.WasGranted("t1"));
        // Taking an owed order also counts it: 1 purchase and 4.99, or 0 and 0.
        Assert.Equal((owed, owed * 4.99m), (state.PurchasesTotal, state.TotalGrossMoneySpent));
    }

    [Fact]
    public void An_order_owed_and_not_yet_paid_stays_owed_when_its_copy_is_replaced_in_turn()
    {
        // The first call turns the paid order into an owed one, so the second replaces a copy that
        // never paid it out.
        var owedOnly = PaidOrder.CarryOver("""{"PurchaseStateAccessor":{}}""", Bought);
        var kept = PaidOrder.CarryOver("""{"PurchaseStateAccessor":{}}""", owedOnly);

        var state = new PurchaseState();
        state.Decode(new JsonDecoder(JsonNode.Parse(kept)["PurchaseStateAccessor"].ToString()));
        Assert.Equal(["t1"], state.TakeOwed().Select(order => order.TransactionId));
    }
}
