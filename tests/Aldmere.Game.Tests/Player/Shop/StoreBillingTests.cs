/*
 * Drives a paid shop entry through the billing manager against an in-memory store and checks
 * whether the order is still open after the server's answer. The constructor swaps the static
 * Platform.Store and fills the shop table before billing is set up, because the product list is
 * read from that table. Each case purchases, hands the manager a result code and then asks the
 * store which orders it still holds.
 */
using Aldmere.Services;
using AldNet;

namespace Aldmere.Tests;

/// <summary>The store road of a paid entry, on the stand-in store: an order stays open until the server grants it.</summary>
public sealed class StoreBillingTests : PlayerStateTest
{
    private const int GemPack = 501;
    private const string GemProduct = "gems.small";

    private readonly StandInStore store = new(receipts: StandInStoreTests.Issuer());
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the store that was in
    /// place before the swap, and Dispose can put it back for later tests.
    /// </summary>
    private readonly IStorePurchases formerStore = Platform.Store;

    public StoreBillingTests()
    {
        Platform.Store = store;
        Fill(
            ShopInfoDataManager.Instance,
            new
            {
                Id = GemPack,
                price_Type = ePRICE_TYPE.MONEY,
                display_show_type = eDISPLAY_SHOW_TYPE.ALWAYS,
                android_product_code = GemProduct,
            }
        );
        var billing = InAppBillingManager.Instance;
        billing.Init(InAppBillingType.Google);
        billing.SetProductItems(ShopInfoDataManager.Instance.GetInApp());
    }

    public override void Dispose()
    {
        Platform.Store = formerStore;
        base.Dispose();
    }

    /// <summary>
    /// Only answer 1 closes the order. The answers 10000010, 10000011 and 0 each leave it open.
    /// </summary>
    [Theory]
    [InlineData(10000010, 1)]
    [InlineData(10000011, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void AnOrderIsConfirmedOnlyWhenTheServerMayHaveGrantedIt(int answer, int stillOpen)
    {
        var billing = InAppBillingManager.Instance;
        Assert.Equal(GemProduct, billing.BillingItems[$"{GemPack}"]);
        Assert.Equal(StandInStore.NoCurrency, store.GetProduct(GemProduct)!.IsoCurrencyCode);

        billing.Interface!.PurchaseProduct($"{GemPack}");
        billing.ResPurchaseProduct(ResultCode.GetByKey(answer), $"{GemPack}");

        // The list is read straight after the fetch, so the store has to raise PurchasesFetched
        // before FetchPurchases returns.
        IReadOnlyList<StoreOrder> open = [];
        store.PurchasesFetched += orders => open = orders;
        store.FetchPurchases();
        Assert.Equal(stillOpen, open.Count);
        Assert.DoesNotContain("InAppPurchasing", UIManager.Instance.NetworkBlockHolders);
    }
}
