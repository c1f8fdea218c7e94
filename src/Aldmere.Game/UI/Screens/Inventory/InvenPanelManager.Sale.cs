using static Aldmere.AlertPopupScript;

namespace Aldmere;

// The sale of the bag's view: the items chosen for it, what they fetch, and the questions before it.
public partial class InvenPanelManager
{
    private const int SaleText = 10302;
    private const int SetSaleText = 50084;
    private const int PreMintSaleText = 180000006;
    private const int HighGradeAndUpgradedText = 7526;
    private const int HighGradeText = 7006;
    private const int UpgradedText = 7525;

    /// <summary>Cards above this rarity are worth a second question before they are sold.</summary>
    private const eRARITY HighestPlainRarity = eRARITY.RARE;

    public bool IsSellMode { get; private set; }

    private List<ItemBase>? SellWaitList;

    public List<ItemBase> GetSellWaitList() => SellWaitList ??= [];

    /// <summary>The kinds waiting for a sale: a stack counts once for its item, cards each.</summary>
    public int SellWaitCount =>
        SellWaitList is not { } list ? 0
        : IsItemTab(TapMode) || IsCostumeTab(TapMode) ? ItemKinds(list)
        : IsCardTab(TapMode) ? list.OfType<ItemCard>().Count()
        : 0;

    private static int ItemKinds(List<ItemBase> list)
    {
        var items = list.OfType<ItemUnit>().ToList();
        var single = items.Count(item => !item.IsNumerableItem);
        return single + items.Where(item => item.IsNumerableItem).Select(item => item.TemplateID).Distinct().Count();
    }

    public void SetSellMode(bool isSellMode)
    {
        if (isSellMode == IsSellMode)
            return;

        IsSellMode = isSellMode;
        if (SellWaitList is { } list)
        {
            foreach (var waiting in list.Where(entry => entry.TableBaseData is { main_Type: not eITEM_MAIN_TYPE.CARD }))
                waiting.SellCount = 0;
            list.Clear();
        }

        var mode = isSellMode ? ItemSlot.StateMode.Sell : ItemSlot.StateMode.Equip;
        var cardMode = isSellMode ? CardSlot.StateMode.Sell : CardSlot.StateMode.Idle;
        if (IsItemTab(TapMode))
            UIStateManager.SendEventMessage("RefreshItemInvenList", false, mode);
        else if (IsCostumeTab(TapMode))
            UIStateManager.SendEventMessage("RefreshCostumeInvenList", false, mode);
        else if (IsCardTab(TapMode))
            UIStateManager.SendEventMessage("RefreshCardInvenList", false, cardMode);
    }

    public void AddSellWaitItem(ItemBase item) => GetSellWaitList().Add(item);

    public void RemoveSellWaitItem(ItemBase item) => SellWaitList?.Remove(item);

    /// <summary>
    /// Asks the player to confirm the sale of every waiting item, at its price in gold; rare or raised cards are asked
    /// about once more first.
    /// </summary>
    public void ReqSellWaitItem()
    {
        var isItems = IsItemTab(TapMode) || IsCostumeTab(TapMode);
        var items = isItems ? GetSellWaitList().OfType<ItemUnit>().ToList() : [];
        if (isItems && !VData.Instance.AvatarInvenMng.IsPossibleSell(items))
            return;

        var price = GetSellWaitList().Sum(PriceOf);
        var text =
            items.Any(item => item.IsPreMint()) ? PreMintSaleText
            : items.Any(item => item.IsSetItem) ? SetSaleText
            : SaleText;
        var message = string.Format(text.ToText(TextKind), GetSellWaitList().Count);
        int? warning = (IsHighGradeCheck(), IsUpgradeCheck()) switch
        {
            (true, true) => HighGradeAndUpgradedText,
            (true, false) => HighGradeText,
            (false, true) => UpgradedText,
            _ => null,
        };
        if (warning is not { } warned)
        {
            SellCards(message, price);
            return;
        }

        UIManager.Instance.AlertPopupState(
            warned.ToText(TextKind),
            BUTTONTYPE.YESORNO,
            () => SellCards(message, price)
        );
    }

    /// <summary>Some waiting card is rarer than rare.</summary>
    public bool IsHighGradeCheck() =>
        GetSellWaitList().OfType<ItemCard>().Any(card => card.CardRarity > HighestPlainRarity);

    /// <summary>Some waiting card was raised past its first level.</summary>
    public bool IsUpgradeCheck() => GetSellWaitList().OfType<ItemCard>().Any(card => card.CardInfo?.m_level > 1);

    /// <summary>What the waiting entries fetch: a stack of the item and costume tabs at its chosen count.</summary>
    public int GetSellPriceSum() =>
        IsItemTab(TapMode) || IsCostumeTab(TapMode)
            ? GetSellWaitList().Sum(PriceOf)
            : GetSellWaitList().Sum(entry => entry.SellPrice);

    private static int PriceOf(ItemBase item) =>
        item.SellPrice * (item.TableBaseData?.stack_Bool == true ? item.SellCount : 1);

    public void SellCards(string alertMsg, int price) =>
        UIManager.Instance.AlertPopupStateWithPrice(
            alertMsg,
            eREWARD_TYPE.GOLD,
            price,
            BUTTONTYPE.YESORNO,
            OnConfirmSellWaitItem
        );

    public void OnConfirmSellWaitItem()
    {
        var isItems = IsItemTab(TapMode) || IsCostumeTab(TapMode);
        var sales = GetSellWaitList()
            .Select(entry => new CSellInfo(
                UniqueIdOf(entry),
                isItems && entry.TableBaseData?.stack_Bool == true ? entry.SellCount : 1
            ))
            .ToArray();
        NetworkManager.Instance.RequestItemSell(sales, !isItems).WrapNetworkErrors();
        SetSellMode(false);
    }

    private static long UniqueIdOf(ItemBase entry) =>
        entry switch
        {
            ItemUnit { ItemInfo: { } info } => info.m_uniqueID,
            ItemCard { CardInfo: { } card } => card.m_uniqueID,
            _ => 0,
        };
}
