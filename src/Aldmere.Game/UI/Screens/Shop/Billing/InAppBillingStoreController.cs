using Aldmere.Services;
using AldNet;

namespace Aldmere;

/// <summary>
/// The billing component of the device's store: it registers the paid products, buys them, keeps each paid but
/// unconfirmed order, has the server verify it, and confirms it in the store once the server has answered.
/// </summary>
public sealed class InAppBillingStoreController : InAppBillingBase
{
    /// <summary>The last unconfirmed order of each store product.</summary>
    private readonly Dictionary<string, StoreOrder> pendingList = [];

    public List<string> ProductDatas { get; private set; } = [];

    public IStorePurchases? StoreController { get; private set; }

    public override void Init(Handler handler)
    {
        InitController().WrapNetworkErrors();
        base.Init(handler);
    }

    public override void SetBillingItems(Dictionary<string, string> billingItems)
    {
        base.SetBillingItems(billingItems);
        ProductDatas = [.. billingItems.Values];
        StoreController?.FetchProducts(ProductDatas);
    }

    public override void PurchaseProduct(string code)
    {
        SetUIBlock(true);
        var product = BillingItems?.GetValueOrDefault(code) is { } productId
            ? StoreController?.GetProduct(productId)
            : null;
        if (product is null)
        {
            SetUIBlock(false);
            return;
        }

        StoreController!.Purchase(product);
    }

    /// <summary>Confirms the entry's open order, or only releases the screen when it has none.</summary>
    public override void ResPurchaseProduct(string code)
    {
        var productId = BillingItems?.GetValueOrDefault(code);
        if (productId is not null && pendingList.TryGetValue(productId, out var order) && StoreController is { } store)
        {
            store.Confirm(order);
            return;
        }

        SetUIBlock(false);
    }

    public override void ConsumeRemainItems() => OnPurchasesPending().WrapNetworkErrors();

    public async Task InitController()
    {
        if (StoreController is not null)
            return;

        var store = Platform.Store;
        StoreController = store;
        store.Disconnected += OnStoreDisconnected;
        store.PurchaseFailed += OnPurchaseFailed;
        store.PurchasePending += OnPurchasePending;
        store.PurchaseConfirmed += OnPurchaseConfirmed;
        store.PurchasesFetched += OnPurchasesFetched;
        store.PurchasesFetchFailed += OnPurchasesFetchFailed;
        store.ProductsFetched += OnProductsFetched;
        store.ProductsFetchFailed += OnProductsFetchFailed;
        try
        {
            await store.ConnectAsync();
        }
        catch (IOException)
        {
            DisposeController();
        }
    }

    public void DisposeController()
    {
        if (StoreController is not { } store)
            return;

        store.Disconnected -= OnStoreDisconnected;
        store.PurchaseFailed -= OnPurchaseFailed;
        store.PurchasePending -= OnPurchasePending;
        store.PurchaseConfirmed -= OnPurchaseConfirmed;
        store.PurchasesFetched -= OnPurchasesFetched;
        store.PurchasesFetchFailed -= OnPurchasesFetchFailed;
        store.ProductsFetched -= OnProductsFetched;
        store.ProductsFetchFailed -= OnProductsFetchFailed;
        StoreController = null;
    }

    /// <summary>Sends every open order to the server again, one after the other; one that fails does not stop the rest.</summary>
    public async Task OnPurchasesPending()
    {
        foreach (var order in pendingList.Values.ToList())
        {
            if (order.ProductIds is not [var productId, ..])
                continue;

            try
            {
                await RequestBuyShopItem(
                    ShopInfoDataManager.Instance.GetTemplateId(productId),
                    "",
                    order.TransactionId
                );
            }
            catch (NetworkException)
            {
                continue;
            }
        }
    }

    public static Task RequestBuyShopItem(int templateID, string payment_seq, string access_token) =>
        NetworkManager.Instance.RequestBuyShopItem(
            templateID,
            1,
            ShopPurchaseSource.None,
            0,
            payment_seq,
            access_token
        );

    public StoreProduct? GetFirstProductInOrder(StoreOrder order) =>
        order.ProductIds is [var productId, ..] ? StoreController?.GetProduct(productId) : null;

    protected override void OnDestroy()
    {
        DisposeController();
        base.OnDestroy();
    }

    private void OnStoreDisconnected(StoreDisconnection why)
    {
        DisposeController();
        if (why.IsRetryable)
            InitController().WrapNetworkErrors();
        else
            UIManager.Instance.AlertPopupState(why.Message, AlertPopupScript.BUTTONTYPE.OK);
    }

    private void OnPurchaseFailed(StoreOrder? order) => SetUIBlock(false);

    /// <summary>A paid order the store has not confirmed: kept, and sent to the server to be verified.</summary>
    private void OnPurchasePending(StoreOrder order)
    {
        if (order.ProductIds is not [var productId, ..])
            return;

        pendingList[productId] = order;
        if (StoreController?.GetProduct(productId) is { } product)
            Platform.Analytics.LogEvent($"purchase {(float)product.LocalizedPrice} {product.IsoCurrencyCode}");

        RequestBuyShopItem(ShopInfoDataManager.Instance.GetTemplateId(productId), "", order.TransactionId)
            .WrapNetworkErrors();
    }

    private void OnPurchaseConfirmed(StoreOrder? order)
    {
        SetUIBlock(false);
        if (order is { IsConfirmed: false })
            OnPurchaseConfirmationFailed(order);

        if (order is not { IsConfirmed: true } || GetFirstProductInOrder(order) is not { } product)
            return;

        pendingList.Remove(product.Id);
    }

    /// <summary>An order whose confirmation failed stays open, and the next sending of open orders tries it again.</summary>
    private void OnPurchaseConfirmationFailed(StoreOrder order) { }

    private void OnPurchasesFetched(IReadOnlyList<StoreOrder> orders)
    {
        foreach (var order in orders)
        {
            if (order.ProductIds is [var productId, ..])
                pendingList[productId] = order;
        }

        OnPurchasesPending().WrapNetworkErrors();
    }

    private void OnPurchasesFetchFailed() { }

    /// <summary>Shows the store's own prices on the paid entries, then asks for the store's open orders.</summary>
    private void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        var entries = ShopInfoDataManager.Instance.GetInApp();
        foreach (var product in products)
        {
            if (entries.Find(entry => entry.m_androidProductCode == product.Id) is not { } entry)
                continue;

            entry.m_androidMoneySign = SignOf(product.IsoCurrencyCode);
            entry.m_priceValue = (float)product.LocalizedPrice;
        }

        InAppBillingManager.Instance.UpdateProductItems(entries);
        StoreController?.FetchPurchases();
    }

    private void OnProductsFetchFailed() { }

    /// <summary>The sign of a price's currency; a price in no currency, as the stand-in store's, gets the generic sign.</summary>
    private static string SignOf(string isoCurrencyCode) =>
        isoCurrencyCode == StandInStore.NoCurrency
            ? NoCurrencySign
            : GameUtility.GetCurrencySymbol(isoCurrencyCode) ?? "";

    private const string NoCurrencySign = "\u00A4";
}
