/*
 * Opens the popup for a finished purchase, turns the purchase record into an item or a card
 * object, and draws the matching slot with the name.
 */
using AldNet;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The bought-item popup: the item or card that a purchase brought, with its name.</summary>
public sealed class ExchangeBuyCompletePopup : Behaviour
{
    [Bind]
    public ItemSlot? ItemSlot;

    [Bind]
    public CardSlot? CardSlot;

    [Bind]
    public Label? BuyItemNameLabel;

    public CTradeBuyInfo? TradeInventory { get; private set; }

    public ItemBase? ItemBase { get; private set; }

    public void OnEnter(CTradeBuyInfo? tradeInvenData)
    {
        GameObject.SetActive(true);
        // Without a record the popup still shows, with whatever it last drew.
        if (tradeInvenData is null)
            return;

        TradeInventory = tradeInvenData;
        // A positive template id marks the part that is filled. The item is tested before the
        // card, and if neither is filled the former ItemBase stays.
        ItemBase =
            tradeInvenData.m_itemInfo.m_templateID >= 1 ? new ItemUnit(tradeInvenData.m_itemInfo, eINVENTORY.INVEN_ITEM)
            : tradeInvenData.m_cardInfo.m_templateID > 0 ? new ItemCard(tradeInvenData.m_cardInfo)
            : ItemBase;
        RenewalPopupFrame();
    }

    public void RenewalPopupFrame()
    {
        BuyItemNameLabel?.Text = ItemBase?.Name ?? "";
        // Both slots are switched each time, so the one from an earlier purchase is hidden; with
        // no ItemBase both are.
        ItemSlot?.GameObject.SetActive(ItemBase is ItemUnit);
        CardSlot?.GameObject.SetActive(ItemBase is ItemCard);
        if (ItemBase is ItemUnit item)
            ItemSlot?.Init(item, ItemSlot.StateMode.Idle, Tab.None);
        else if (ItemBase is ItemCard card)
            CardSlot?.Init(card, CardSlot.StateMode.Idle, true, Tab.None);
    }
}
