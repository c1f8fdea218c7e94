using AldNet;
using InvenAlert = Aldmere.AlertPopupInvenScript.BUTTONTYPE;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// A row of the sell tab: one of the player's listings with its goods, its price, the time it stays on sale or is
/// kept, and the button and the word of its state.
/// </summary>
public sealed class ExchangeSellListItem : Behaviour
{
    // The caption of the time left, by the listing's state.
    private const int RenewalSellComplete = 3043;
    private const int RenewalKeep = 3043;
    private const int RenewalSell = 3044;
    private const string NoTimeLeft = "00:00:00";

    [Bind]
    public ItemSlot ItemSlot = null!;

    [Bind]
    public CardSlot CardSlot = null!;

    [Bind]
    public Label LabelName = null!;

    [Bind]
    public Sprite SpritePriceIcon = null!;

    [Bind]
    public Label LabelPrice = null!;

    [Bind]
    public Label LabelRemainName = null!;

    [Bind]
    public Label LabelRemainTime = null!;

    /// <summary>The buttons of the three states, on sale, kept and sold, in that order.</summary>
    [Bind]
    public GameObject[] Buttons = [];

    /// <summary>The words of the three states, in the order of the buttons.</summary>
    [Bind]
    public GameObject[] SprState = [];

    public CTradeInventory? TradeInventory { get; private set; }

    public ItemBase? ItemBase { get; private set; }

    public void OnEnter(CTradeInventory listing)
    {
        TradeInventory = listing;
        ItemBase =
            listing.m_itemInfo.m_templateID >= 1 ? new ItemUnit(listing.m_itemInfo, eINVENTORY.INVEN_ITEM)
            : listing.m_cardInfo.m_templateID >= 1 ? new ItemCard(listing.m_cardInfo)
            : ItemBase;
        RenewalItem();
    }

    public void RenewalItem()
    {
        if (TradeInventory is not { } listing)
            return;

        RenewalSellFrame();
        var state = (eTRADE_STATE)listing.m_sellState;
        SetType(state);
        var caption = state switch
        {
            eTRADE_STATE.SOLD_OUT => RenewalSellComplete,
            eTRADE_STATE.KEEPING => RenewalKeep,
            _ => RenewalSell,
        };
        LabelRemainName.Text = caption.ToText(eSTRING_TYPE.UI);
        ExchangeStateManager.Instance.AddSellItemInitTime(listing.m_inventoryIndex);
        ShowRemainTime();
    }

    public void RenewalSellFrame()
    {
        if (TradeInventory is not { } listing)
            return;

        LabelName.Text = ItemBase?.Name ?? listing.m_itemName;
        LabelPrice.Text = GameUtility.GetCommaThreeDigits(listing.m_moneyCount);
        SpritePriceIcon.SpriteName = ExchangeUtill.GetPriceIconName((eEXCHANGE_MONEY_TYPE)listing.m_moneyType);
        var isItem = ItemBase is ItemUnit;
        ItemSlot.GameObject.SetActive(isItem);
        CardSlot.GameObject.SetActive(ItemBase is ItemCard);
        if (isItem)
            ItemSlot.Init(new ItemUnit(listing.m_itemInfo, eINVENTORY.INVEN_ITEM), ItemSlot.StateMode.Idle, Tab.None);
        else if (ItemBase is ItemCard)
            CardSlot.Init(new ItemCard(listing.m_cardInfo), CardSlot.StateMode.Idle, true, Tab.None);
    }

    /// <summary>Shows the button and the word of one state: on sale 1, kept 2, sold 3.</summary>
    public void SetType(eTRADE_STATE state)
    {
        for (var i = 0; i < Buttons.Length; i++)
            Buttons[i].SetActive((int)state == i + 1);
        for (var i = 0; i < SprState.Length; i++)
            SprState[i].SetActive((int)state == i + 1);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowRemainTime();
    }

    /// <summary>"h:mm:ss" with the whole hours unwrapped, each part of at least two digits: 90061 is 25:01:01.</summary>
    public static string GetRemainTimeStr(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{(long)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";
    }

    /// <summary>What is left of the sale, or of the keeping once the sale ran out, since the row first showed it.</summary>
    public static string RemainTimeOf(CTradeInventory listing, float elapsed)
    {
        var total =
            listing.m_sellState == (int)eTRADE_STATE.ON_SALE ? listing.m_sellEndRemainSec : listing.m_keepEndRemainSec;
        var left = (long)(total - elapsed);
        return left > 0 ? GetRemainTimeStr(left) : NoTimeLeft;
    }

    public void OnSellCancelClick()
    {
        if (TradeInventory is not { } listing)
            return;

        var bag = VData.Instance.AvatarInvenMng;
        var (itemFull, cardFull) = (bag.IsItemFull(1), bag.IsCardFull());
        if (itemFull || cardFull)
        {
            UIManager.Instance.AlertPopupInvenState(
                itemFull && cardFull ? InvenAlert.INVENALL
                : itemFull ? InvenAlert.EQUIP
                : InvenAlert.CARD
            );
            return;
        }

        UIStateManager.SendEventMessage("OnSellCancelClick", listing, ItemBase?.Name ?? listing.m_itemName);
    }

    public void OnReturnClick()
    {
        if (TradeInventory is { } listing)
            UIStateManager.SendEventMessage("OnReturnClick", listing);
    }

    public void OnReceiveClick() => UIStateManager.SendEventMessage("OnReceiveClick");

    private void ShowRemainTime()
    {
        if (TradeInventory is not { } listing)
            return;

        var started = ExchangeStateManager.Instance.SellItemInitTimeDict;
        LabelRemainTime.Text = started.TryGetValue(listing.m_inventoryIndex, out var start)
            ? RemainTimeOf(listing, Time.RealtimeSinceStartup - start)
            : NoTimeLeft;
    }
}
