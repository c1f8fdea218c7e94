/*
 * Chooses which of two managers, cards or items, fills the popup, and hands it the row or list to
 * show. Each OnEnter overload takes one kind of source: a shop row, an item draw, a card draw or a
 * ready list of rewards. All of them first hide the loading cover that
 * ShopGachaInfoPopupState.CreateObject has shown, then go through ShowCards or ShowItems, so a
 * manager's object is switched on before its own OnEnter runs.
 */
namespace Aldmere;

/// <summary>What a draw may give, with the chance of each result: a card draw's grades, or an item draw's kinds.</summary>
public sealed class ShopGachaInfoPopup : UIBase
{
    /// <summary>
    /// The highest product type, by number, that gets past the check in OnEnter; a case for a
    /// higher one is not reached unless this is raised.
    /// </summary>
    private const int LastShopProduct = 11;

    [Bind]
    public ShopGachaInfoCardManager? cardManager;

    [Bind]
    public ShopGachaInfoItemManager? itemManager;

    [Bind]
    public GameObject? GoLoading;

    /// <summary>A shop entry: a card product, an item draw, or an item that opens a draw.</summary>
    public void OnEnter(ShopInfoData? row, string productName)
    {
        GameUtility.SetActive(GoLoading, false);
        if (row is null || (int)row.product_Type > LastShopProduct)
            return;

        switch (row.product_Type)
        {
            case ePRODUCT_TYPE.CARD_GACHA_ITEM
            or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
            or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM:
                ShowCards()?.OnEnter(row, productName, 0);
                break;
            case ePRODUCT_TYPE.ITEM_GACHA or ePRODUCT_TYPE.ITEM_GACHA_GROUP:
                ShowItems()?.OnEnter(row, productName, 0);
                break;
            case ePRODUCT_TYPE.EQUIP_ITEM:
                OpenedBy(row, productName);
                break;
        }
    }

    public void OnEnter(ItemGachaInfoData? row, ItemUnit? unit)
    {
        GameUtility.SetActive(GoLoading, false);
        var name = row is null ? "" : row.item_gacha_name.ToText(eSTRING_TYPE.NONE);
        ShowItems()?.OnEnter(row, name, unit);
    }

    public void OnEnter(ItemCardGachaInfoData? row, ItemUnit? unit)
    {
        GameUtility.SetActive(GoLoading, false);
        // A name number below 1 counts as no name, so an empty one is passed on instead of a
        // looked-up text.
        var name = row is { item_Card_Gacha_Name: >= 1 } ? row.item_Card_Gacha_Name.ToText(eSTRING_TYPE.ITEM) : "";
        ShowCards()?.OnEnter(row, name, unit);
    }

    public void OnEnter(List<ItemGachaRandomData> list)
    {
        GameUtility.SetActive(GoLoading, false);
        ShowItems()?.OnEnter(list);
    }

    /// <summary>An item of the shop that opens a draw shows that draw's rates.</summary>
    private void OpenedBy(ShopInfoData row, string productName)
    {
        // An id with no item leaves both managers as they are, with only the loading cover hidden.
        if (ItemInfoDataManager.Instance.Get(row.product_id) is not { } item)
            return;

        switch (item.gacha_Reward_Type)
        {
            case eGACHA_REWARD_TYPE.CARD_GACHA or eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP:
                // The item's gacha_reward goes in where OnEnter passes 0 for a row that is itself
                // a draw.
                ShowCards()?.OnEnter(row, productName, item.gacha_reward);
                break;
            case eGACHA_REWARD_TYPE.ITEM_GACHA or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP:
                ShowItems()?.OnEnter(row, productName, item.gacha_reward);
                break;
        }
    }

    private ShopGachaInfoCardManager? ShowCards()
    {
        GameUtility.SetActive(cardManager, true);
        return cardManager;
    }

    private ShopGachaInfoItemManager? ShowItems()
    {
        GameUtility.SetActive(itemManager, true);
        return itemManager;
    }
}
