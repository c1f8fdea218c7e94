using static Aldmere.AlertPopupScript;

namespace Aldmere;

/// <summary>
/// Chooses how many of a stackable item to sell: sold at once over all its stacks, or, while the bag chooses items
/// for a sale, noted on the stacks for the sale that the bag sends later.
/// </summary>
public sealed class ExpandItemSellPopupState : ExpandItemPopupStateBase<ExpandItemSellPopup>
{
    private const int SaleQuestion = 10245;

    public ExpandItemSellPopupState()
        : base("Sell") { }

    protected override string Template => "Town/Inventory/Ctrls/ExpandItemSellPopup";

    protected override (int Own, int Chosen) StartingAmounts(ItemUnit item)
    {
        var index = item.TemplateID;
        var inventory = VData.Instance.AvatarInvenMng;
        var chosen = inventory.GetInvenItemSumSellCountByTemplateID(ref index);
        return (inventory.GetInvenItemSumCountByTemplateID(ref index), chosen == 0 ? 1 : chosen);
    }

    protected override void OnConfirm()
    {
        OnClickConfirmExpandSellPopop();
        SetSellList();
    }

    /// <summary>Outside sell mode a chosen amount is sold after a question; otherwise the popup closes.</summary>
    public void OnClickConfirmExpandSellPopop()
    {
        if (IsStaying)
            return;

        if (!IsAsking)
        {
            SelfRemove();
            return;
        }

        UIManager.Instance.AlertPopupStateWithPrice(
            SaleQuestion.ToText(TextKind),
            eREWARD_TYPE.GOLD,
            SellCount * (CurrItem?.SellPrice ?? 0),
            BUTTONTYPE.YESORNO,
            OnConfirmSellExpandItem
        );
    }

    /// <summary>In sell mode, spreads the chosen amount over the item's stacks in the bag's order and ticks them.</summary>
    public void SetSellList()
    {
        if (InvenMng is not { IsSellMode: true } manager || CurrItem is not { } item)
            return;

        var index = item.TemplateID;
        foreach (var stack in VData.Instance.AvatarInvenMng.GetInvenItemListByTemplateID(ref index))
        {
            if (SellCount == 0)
                break;

            stack.SellCount = SellCount;
            SellCount -= stack.SellCount;
        }

        var slots = manager.PnListItem?.ListSlots?.GetComponentsInChildren<ItemSlot>(true) ?? [];
        foreach (var slot in slots.Where(slot => slot.ItemUt?.TemplateID == index))
        {
            var stack = slot.ItemUt!;
            if (stack.SellCount >= 1)
            {
                slot.OnConfirmSellExpandItem(stack.SellCount);
                continue;
            }

            slot.spr_Check.GameObject.SetActive(false);
            slot.spr_Round.GameObject.SetActive(false);
            manager.RemoveSellWaitItem(stack);
            slot.SetExpandItemCountObjs();
        }
    }

    /// <summary>Sells the amount: from the chosen stack when it holds enough, else over the stacks in the bag's order.</summary>
    public void OnConfirmSellExpandItem()
    {
        if (CurrItem?.ItemInfo is not { } record)
            return;

        List<CSellInfo> sales = [];
        if (record.m_count < SellCount)
        {
            var index = CurrItem.TemplateID;
            foreach (var stack in VData.Instance.AvatarInvenMng.GetInvenItemListByTemplateID(ref index))
            {
                if (SellCount == 0 || stack.ItemInfo is not { } held)
                    break;

                var taken = Math.Min(SellCount, held.m_count);
                sales.Add(new CSellInfo(held.m_uniqueID, taken));
                SellCount -= taken;
            }
        }
        else
        {
            sales.Add(new CSellInfo(record.m_uniqueID, SellCount));
        }

        NetworkManager.Instance.RequestItemSell([.. sales], false).WrapNetworkErrors();
    }
}
