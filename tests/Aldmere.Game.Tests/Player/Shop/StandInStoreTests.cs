/*
 * Tests StandInStore by placing orders for one product and watching the events it raises.
 * FetchProducts must come before GetProduct can supply the product for Purchase, and handlers are
 * attached before the call that raises their event. An order goes through PurchasePending and
 * stays open until Confirm. A restart is played by building a second store over the same temporary
 * folder.
 */
using Aldmere.Services;

namespace Aldmere.Tests;

/// <summary>The stand-in store: its play prices, and the open orders that it keeps across a restart.</summary>
public sealed class StandInStoreTests : IDisposable
{
    private const string Product = "rubies.sack.p499";
    private readonly TempFolder profile = new();
    /// <summary>
    /// The stores within a test share this counter, so a restarted store does not get a receipt
    /// that was already issued.
    /// </summary>
    private readonly Func<string, Task<string?>> receipts = Issuer();

    /// <summary>Issues receipts as the server does, a new one for each order.</summary>
    internal static Func<string, Task<string?>> Issuer()
    {
        // The lambda captures the counter, so numbering runs on across products and starts at 1
        // for each call to Issuer. The returned task is already complete.
        var issued = 0;
        return product => Task.FromResult<string?>($"stand-in-{product}-{++issued}");
    }

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// The price is the number after the final ".p" and must run to the end of the code: p499 gives
    /// 499. A code without such an ending, or with a letter after the digits as in p12x, costs 0.
    /// </summary>
    [Theory]
    [InlineData("rubies.sack.p499", 499)]
    [InlineData("rubies.p0", 0)]
    [InlineData("rubies.sack", 0)]
    [InlineData("pack.p12x", 0)]
    public void AProductCostsThePlayPriceThatItsCodeEndsIn(string code, int price) =>
        Assert.Equal(price, StandInStore.PriceOf(code));

    [Fact]
    public void AnOrderNeverConfirmedIsOpenAgainAfterARestartAndGoesOnceConfirmed()
    {
        var store = new StandInStore(() => profile.Path, receipts);
        store.FetchProducts([Product]);
        StoreOrder? ordered = null;
        store.PurchasePending += order => ordered = order;
        store.Purchase(store.GetProduct(Product)!);

        // The new store knows the order only through the folder, as it never saw the purchase.
        var restarted = new StandInStore(() => profile.Path, receipts);
        IReadOnlyList<StoreOrder> open = [];
        restarted.PurchasesFetched += orders => open = orders;
        restarted.FetchPurchases();
        var kept = Assert.Single(open);
        Assert.Equal(ordered!.TransactionId, kept.TransactionId);
        Assert.Equal([Product], kept.ProductIds);

        restarted.Confirm(kept);
        var again = new StandInStore(() => profile.Path, receipts);
        again.PurchasesFetched += orders => open = orders;
        // The variable still holds the earlier order, so the check passes only if this fetch
        // raises its event with an empty list.
        again.FetchPurchases();
        Assert.Empty(open);
    }

    [Fact]
    public void AnOrderThatGetsNoReceiptFails()
    {
        // A null receipt must end in PurchaseFailed, and the order must not remain among the open
        // ones, where a later fetch would offer it again.
        var store = new StandInStore(() => profile.Path, _ => Task.FromResult<string?>(null));
        store.FetchProducts([Product]);
        var failed = false;
        store.PurchaseFailed += _ => failed = true;
        store.PurchasePending += _ => Assert.Fail("an order without a receipt went on");
        store.Purchase(store.GetProduct(Product)!);

        Assert.True(failed);
        Assert.Empty(store.OpenOrders);
    }

    [Fact]
    public void EachOrderHasATransactionOfItsOwn()
    {
        var store = new StandInStore(() => profile.Path, receipts);
        store.FetchProducts([Product]);
        var transactions = new List<string>();
        store.PurchasePending += order => transactions.Add(order.TransactionId);
        store.Purchase(store.GetProduct(Product)!);
        // A second store orders in between, on the same folder and receipt counter, and the ids
        // collected from the first store before and after it must still differ.
        new StandInStore(() => profile.Path, receipts).Purchase(store.GetProduct(Product)!);
        store.Purchase(store.GetProduct(Product)!);

        Assert.Equal(transactions.Count, transactions.Distinct().Count());
    }
}
