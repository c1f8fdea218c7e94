using AldNet;

namespace Aldmere;

/// <summary>The goods of an offer in one of its layouts: a panel and a button for each, dimmed once bought or sold out.</summary>
public sealed class SuddenPackagePopupButtonFrame : UIBase
{
    [Bind]
    public GameObject[] btnPanels = [];

    [Bind]
    public SuddenShopItem[] goods = [];

    [Bind]
    public GameObject[] dims = [];

    protected override void Awake()
    {
        base.Awake();
        foreach (var panel in btnPanels)
            panel.SetActive(false);

        for (var place = 0; place < goods.Length; place++)
            goods[place].ShopInfosIndex = place;
    }

    public void RenewalShopItem(CShopInfo? shopInfo1, CShopInfo? shopInfo2, CShopInfo? shopInfo3, int suddenPackageId)
    {
        CShopInfo?[] entries = [shopInfo1, shopInfo2, shopInfo3];
        for (var place = 0; place < entries.Length && place < goods.Length; place++)
        {
            if (entries[place] is { } entry)
                goods[place].OnEnter(entry, true, suddenPackageId);
        }
    }

    public void RenewalButtonActive(SuddenPackagePopupType type)
    {
        for (var place = 0; place < btnPanels.Length; place++)
            btnPanels[place].SetActive(place <= (int)type);
    }

    /// <summary>Dims the goods bought in this offer, and those sold out whatever the offer.</summary>
    public void OnRenewalBuyItemComplete(List<bool>? flags)
    {
        for (var place = 0; place < dims.Length; place++)
        {
            var bought = flags is not null && place < flags.Count && flags[place];
            var soldOut = flags is not null && place < flags.Count && IsSoldOutProduct(goods.ElementAtOrDefault(place));
            dims[place].SetActive(bought || soldOut);
        }
    }

    public static bool IsSoldOutProduct(ShopItem? item) =>
        item?.ShopInfo is { } entry
        && ShopStateManager.IsLimitBuyCount(entry)
        && entry.m_buyCountBonusCount >= entry.m_buyMaxCount;
}
