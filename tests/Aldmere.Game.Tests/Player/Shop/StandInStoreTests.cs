using Aldmere.Services;

namespace Aldmere.Tests;

/// <summary>The stand-in store: its play prices, and the open orders that it keeps across a restart.</summary>
public sealed class StandInStoreTests : IDisposable
{
    private const string Product = "rubies.sack.p499";
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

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
        var store = new StandInStore(() => profile.Path);
        store.FetchProducts([Product]);
        StoreOrder? ordered = null;
        store.PurchasePending += order => ordered = order;
        store.Purchase(store.GetProduct(Product)!);

        var restarted = new StandInStore(() => profile.Path);
        IReadOnlyList<StoreOrder> open = [];
        restarted.PurchasesFetched += orders => open = orders;
        restarted.FetchPurchases();
        var kept = Assert.Single(open);
        Assert.Equal(ordered!.TransactionId, kept.TransactionId);
        Assert.Equal([Product], kept.ProductIds);

        restarted.Confirm(kept);
        var again = new StandInStore(() => profile.Path);
        again.PurchasesFetched += orders => open = orders;
        again.FetchPurchases();
        Assert.Empty(open);
    }

    [Fact]
    public void EachOrderHasATransactionOfItsOwn()
    {
        var store = new StandInStore(() => profile.Path);
        store.FetchProducts([Product]);
        var transactions = new List<string>();
        store.PurchasePending += order => transactions.Add(order.TransactionId);
        store.Purchase(store.GetProduct(Product)!);
        new StandInStore(() => profile.Path).Purchase(store.GetProduct(Product)!);
        store.Purchase(store.GetProduct(Product)!);

        Assert.Equal(transactions.Count, transactions.Distinct().Count());
    }
}
