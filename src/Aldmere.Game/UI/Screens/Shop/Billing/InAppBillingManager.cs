using System.Globalization;
using AldNet;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The road of a real-money purchase: the paid shop entries with their store products, the server's check before
/// the store is asked, and the server's verdict handed back so that the store order is confirmed.
/// </summary>
public sealed class InAppBillingManager : MonoSingletonWithCreateDontDestroy<InAppBillingManager>
{
    /// <summary>Shop entry ids, as text, to store products; the component holds this very map.</summary>
    public Dictionary<string, string> BillingItems { get; } = [];

    public List<CShopInfo>? ServerBillingItems { get; private set; }

    /// <summary>The answers after which the goods may not have been granted, so the order must stay open.</summary>
    private static readonly ResultCode[] KeepsOrderOpen =
    [
        ResultCode.FAIL,
        ResultCode.API_TIME_OUT,
        ResultCode.API_CONSUME_FAIL,
    ];

    /// <summary>A code that names no entry: the component only releases the screen.</summary>
    private const string NoEntry = "";

    public InAppBillingType CurType { get; private set; }

    public InAppBillingBase? Interface { get; private set; }

    public void Init(InAppBillingType type)
    {
        ServerBillingItems = null;
        CurType = type;
        SetInAppBilling();
    }

    public void SetInAppBilling()
    {
        SetInAppBillingComponent<InAppBillingStoreController>();
        Interface?.Init(OnResult);
    }

    /// <summary>Asks for the paid entries, on the servers where the shop is open.</summary>
    public void ReqProductItems()
    {
        var network = NetworkManager.Instance;
        var isShopServer =
            network.IsSameServer(ServerMode.ServerMode_Battle) || network.IsSameServer(ServerMode.ServerMode_PvP);
        if (Interface is not null && isShopServer)
            network.RequestInAppInfoList(GetMarketType()).WrapNetworkErrors();
    }

    public int GetMarketType() =>
        CurType switch
        {
            InAppBillingType.Google or InAppBillingType.PublisherStore => 1,
            InAppBillingType.Apple => 2,
            InAppBillingType.Steam => 3,
            _ => 0,
        };

    public void SetProductItems(List<CShopInfo> shopArray)
    {
        ServerBillingItems = shopArray;
        SetProductItems();
        SetInAppBillingItems();
    }

    public void UpdateProductItems(List<CShopInfo> shopArray)
    {
        ServerBillingItems = shopArray;
        SetProductItems();
    }

    public void SetProductItems()
    {
        if (ServerBillingItems is not { } entries)
            return;

        BillingItems.Clear();
        foreach (var entry in entries)
        {
            var productId = GetProductID(entry);
            if (productId.Length > 0)
                BillingItems.TryAdd(TemplateText(entry.m_templateID), productId);
        }
    }

    public void SetInAppBillingItems() => Interface?.SetBillingItems(BillingItems);

    /// <summary>The entry's product in the current store; empty where the store sells it not.</summary>
    public string GetProductID(CShopInfo item) =>
        CurType switch
        {
            InAppBillingType.Editor or InAppBillingType.Google or InAppBillingType.TW => item.m_androidProductCode,
            InAppBillingType.Apple => item.m_iosProductCode,
            InAppBillingType.Steam => TemplateText(item.m_templateID),
            _ => "",
        };

    public string GetProductID(int templateId) => GetProductItem(templateId) is { } entry ? GetProductID(entry) : "";

    public CShopInfo? GetProductItem(long templateIdx) =>
        ServerBillingItems?.Find(entry => entry.m_templateID == templateIdx);

    public CShopInfo? GetProductItem(string code) => ServerBillingItems?.Find(entry => GetProductID(entry) == code);

    /// <summary>Asks the server whether the entry may be bought now, and then the store to buy it.</summary>
    public void PurchaseProduct(CShopInfo shopInfo) =>
        NetworkManager
            .Instance.CheckBuyShopItem(
                shopInfo.m_templateID,
                1,
                ShopPurchaseSource.None,
                0,
                mayBuy =>
                {
                    if (mayBuy)
                        Interface?.PurchaseProduct(TemplateText(shopInfo.m_templateID));
                }
            )
            .WrapNetworkErrors();

    /// <summary>
    /// The server has answered for the entry: its store order is confirmed, or, when the server may not have granted
    /// it, left open to be sent again while the screen is released.
    /// </summary>
    public void ResPurchaseProduct(ResultCode result, string code) =>
        Interface?.ResPurchaseProduct(KeepsOrderOpen.Contains(result) ? NoEntry : code);

    public void ConsumeRemainItems() => Interface?.ConsumeRemainItems();

    public void OnResult(bool result, object? msg)
    {
        if (!result && msg is int text)
            GlobalPopupManager.Instance.OpenAlertPopup(text.ToText(eSTRING_TYPE.APK), null);
    }

    private static string TemplateText(long templateId) => templateId.ToString(CultureInfo.InvariantCulture);

    private void SetInAppBillingComponent<T>()
        where T : InAppBillingBase => Interface = GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();
}
