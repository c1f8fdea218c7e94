namespace Aldmere;

/// <summary>A billing component: it buys a shop entry's store product and confirms it once the server has answered.</summary>
public class InAppBillingBase : Behaviour
{
    private const string PurchaseHold = "InAppPurchasing";

    /// <summary>Tells the manager how a store step ended; the message is a text id.</summary>
    public delegate void Handler(bool result, object? msg);

    public Handler? OnResult { get; protected set; }

    /// <summary>The manager's map from a shop entry's id, as text, to its store product.</summary>
    public Dictionary<string, string>? BillingItems { get; protected set; }

    public virtual void Init(Handler handler) => OnResult = handler;

    public virtual void SetBillingItems(Dictionary<string, string> billingItems) => BillingItems = billingItems;

    public virtual void PurchaseProduct(string code) { }

    public virtual void ResPurchaseProduct(string code) { }

    public virtual void ConsumeRemainItems() { }

    /// <summary>Holds the screen still while a store purchase is open.</summary>
    public void SetUIBlock(bool block)
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", block);
        UIManager.Instance.SetNetworkBlock(block, PurchaseHold, block ? 0 : 1);
    }
}

/// <summary>A development component without a store: it hands the entry to the shop's own buy.</summary>
public sealed class InAppBillingEditor : InAppBillingBase
{
    public override void PurchaseProduct(string code)
    {
        if (BillingItems?.ContainsKey(code) != true || !long.TryParse(code, out var templateId))
            return;

        if (InAppBillingManager.Instance.GetProductItem(templateId) is { } entry)
            ShopStateManager.Instance.ReqBuyShopItem(entry, ShopPurchaseSource.None, 1);
    }
}

/// <summary>A component for a game-platform store that this build does not have; it keeps what it is given.</summary>
public sealed class InAppBillingGamebase : InAppBillingBase
{
    public override void PurchaseProduct(string code) => _ = BillingItems?.GetValueOrDefault(code);

    public void RequestBuyShopItem(int templateID, string payment_seq, string access_token) =>
        NetworkManager
            .Instance.RequestBuyShopItem(templateID, 1, ShopPurchaseSource.None, 0, payment_seq, access_token)
            .WrapNetworkErrors();
}

/// <summary>The component of the phone store, whose every step is the base's.</summary>
public sealed class InAppBillingGoogle : InAppBillingBase;
