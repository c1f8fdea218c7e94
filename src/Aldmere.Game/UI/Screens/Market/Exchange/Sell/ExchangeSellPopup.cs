using System.Globalization;
using AldNet;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The sale popup of the sell tab: an item of the bag with the lowest and highest unit price it may ask, the count
/// and the unit price chosen, and the total with the market's fee and what is left for the seller, both by the
/// market's one rule. Nothing is paid to list: the fee is what the market keeps of the sale, so fee and share make
/// the total. Listing it sends the registration; a price out of its bounds is refused first.
/// </summary>
public sealed class ExchangeSellPopup : Behaviour
{
    private static readonly Color PriceUp = new Color32(239, 83, 86, 255);
    private static readonly Color PriceDown = Color.White;

    /// <summary>An exchange listing is set out at the seller's merchant stall, and pays that stall's commission.</summary>
    private const bool IsMerchantStall = true;

    [Bind]
    public ItemSlot? ItemSlot;

    [Bind]
    public CardSlot? CardSlot;

    [Bind]
    public Label? LabelName;

    [Bind]
    public Label? LabelPriceFloor;

    [Bind]
    public Label? LabelPriceCeil;

    [Bind]
    public GameObject? SprMinusBtnDim;

    [Bind]
    public GameObject? SprPlusBtnDim;

    [Bind]
    public GameObject? SprMaxBtnDim;

    [Bind]
    public InputField? InputSellCount;

    [Bind]
    public InputField? InputSellPrice;

    [Bind]
    public Label? LabelTotalPrice;

    [Bind]
    public Label? LabelRegisterCommission;

    /// <summary>What the seller receives once the listing sells: the total less the market's commission.</summary>
    [Bind]
    public Label? LabelNetPrice;

    [Bind]
    public Sprite[] SprPriceTypeIcons = [];

    public ItemBase? ItemBese { get; private set; }

    public int SellPrice { get; private set; }

    public int PriceFloor { get; private set; }

    public int PriceCeil { get; private set; }

    /// <summary>How many of the item are to be listed.</summary>
    public int SellCount => ItemBese?.SellCount ?? 1;

    protected override void Awake()
    {
        base.Awake();
        ItemSlot?.GameObject.SetActive(false);
        CardSlot?.GameObject.SetActive(false);
    }

    public void OnEnter(ItemBase item)
    {
        ItemBese = item;
        RenewalItem();
        SetBtnDim();
        SetPriceIcons((eEXCHANGE_MONEY_TYPE)BasisType.ExchangeMoneyType.GetInt());
    }

    public void RenewalItem()
    {
        switch (ItemBese)
        {
            case ItemUnit item:
                ItemSlot?.GameObject.SetActive(true);
                ItemSlot?.Init(item, ItemSlot.StateMode.Idle, Tab.None);
                break;
            case ItemCard card:
                CardSlot?.GameObject.SetActive(true);
                CardSlot?.Init(card, CardSlot.StateMode.Idle, true, Tab.None);
                break;
        }

        LabelName?.Text = ItemBese?.Name ?? "";
        ItemBese?.SellCount = 1;
    }

    /// <summary>A card or a piece of gear is listed one at a time: its count buttons are dimmed.</summary>
    public void SetBtnDim()
    {
        var isSingle =
            CardSlot?.GameObject.ActiveSelf == true || ItemBese?.TableBaseData?.main_Type == eITEM_MAIN_TYPE.EQUIP;
        SprMinusBtnDim?.SetActive(isSingle);
        SprPlusBtnDim?.SetActive(isSingle);
        SprMaxBtnDim?.SetActive(isSingle);
    }

    public void SetPriceIcons(eEXCHANGE_MONEY_TYPE type)
    {
        var icon = type switch
        {
            eEXCHANGE_MONEY_TYPE.GOLD => "icon_mirel",
            eEXCHANGE_MONEY_TYPE.RUBY => "icon_ruby",
            eEXCHANGE_MONEY_TYPE.PVP_RP => "icon_rewardpoint",
            _ => null,
        };
        if (icon is null)
            return;

        foreach (var sprite in SprPriceTypeIcons)
            sprite.SpriteName = icon;
    }

    /// <summary>The bounds given, or the item's own where none is; the price starts at the lowest.</summary>
    public void SetExchangeSellPrice(int floor, int ceiling)
    {
        var row = ItemBese?.TableBaseData;
        PriceFloor = floor == 0 ? row?.exchange_Price_Min ?? 0 : floor;
        PriceCeil = ceiling == 0 ? row?.exchange_Price_Max ?? 0 : ceiling;
        SellPrice = PriceFloor;
        LabelPriceFloor?.Text = PriceFloor.ToString(CultureInfo.InvariantCulture);
        LabelPriceCeil?.Text = PriceCeil.ToString(CultureInfo.InvariantCulture);
        InputSellPrice?.Set(SellPrice.ToStringWithComma(), false);
        RenewalSellPrice();
    }

    /// <summary>
    /// The count, the total, the fee the market keeps when it sells (in the warning colour while the player holds
    /// less of the exchange's money) and what the sale pays the seller: the server's own rule, so the two make the
    /// total and the collected gold is the figure shown.
    /// </summary>
    public void RenewalSellPrice()
    {
        InputSellCount?.Set(SellCount.ToStringWithComma(), false);
        var total = (long)SellCount * SellPrice;
        var fee = SaleFee(total);
        LabelTotalPrice?.Text = total.ToStringWithComma();
        LabelRegisterCommission?.Text = fee.ToStringWithComma();
        LabelRegisterCommission?.Color = GetPlayerValueWithPriceType(MoneyType) < fee ? PriceUp : PriceDown;
        LabelNetPrice?.Text = MarketFees.Earnings(total, Commission).ToStringWithComma();
    }

    /// <summary>What the market keeps of a sale of this total: 8 of 240 at a 3% commission.</summary>
    public static long SaleFee(long total) => MarketFees.Fee(total, Commission);

    private static int Commission => MarketFees.CommissionOf(IsMerchantStall);

    public static long GetPlayerValueWithPriceType(eEXCHANGE_MONEY_TYPE type) =>
        ExchangeUtill.GetPlayerValueWithPriceType(type);

    public void OnAddSellCountClick()
    {
        if (ItemBese is { } item && item.SellCount + 1 <= HeldCount)
            item.SellCount++;
        RenewalSellPrice();
    }

    public void OnSubSellCountClick()
    {
        if (ItemBese is { SellCount: > 1 } item)
            item.SellCount--;
        RenewalSellPrice();
    }

    public void OnMaxSellCountClick()
    {
        ItemBese?.SellCount = HeldCount;
        RenewalSellPrice();
    }

    public void OnEditSellPriceClick() => TakePrice();

    public void OnInputSellPriceChange() => TakePrice();

    public void OnInputSellPriceSubmit() => TakePrice();

    public void OnInputSellCountSubmit()
    {
        if (ReadPositive(InputSellCount) is { } count && ItemBese is { } item)
            item.SellCount = Math.Min(count, HeldCount);
        RenewalSellPrice();
    }

    /// <summary>A price outside the bounds is refused; otherwise the listing is sent and the popup closes.</summary>
    public void OnRegisterSellClick()
    {
        if (SellPrice < PriceFloor || SellPrice > PriceCeil)
        {
            UIStateManager.SendEventMessage("PriceOutOfRange");
            return;
        }

        if (UniqueIdOf(ItemBese) is { } uniqueId)
        {
            var listing = new TradeItemParamPacket
            {
                itemUID = uniqueId,
                count = SellCount,
                unitPrice = SellPrice,
            };
            NetworkManager.Instance.RequestTradeRegistrationCheck([listing], false).WrapNetworkErrors();
        }

        UIStateManager.SendEventMessage("ClosePopup");
    }

    public void SetInputValueWithFloorPrice()
    {
        InputSellPrice?.Set(PriceFloor.ToStringWithComma(), false);
        SellPrice = PriceFloor;
        RenewalSellPrice();
    }

    private static eEXCHANGE_MONEY_TYPE MoneyType => (eEXCHANGE_MONEY_TYPE)BasisType.ExchangeMoneyType.GetInt();

    /// <summary>The bag's own id of the item or the card being listed.</summary>
    private static long? UniqueIdOf(ItemBase? goods) =>
        goods switch
        {
            ItemUnit { ItemInfo: { } record } => record.m_uniqueID,
            ItemCard { CardInfo: { } record } => record.m_uniqueID,
            _ => null,
        };

    private int HeldCount => ItemBese is ItemUnit { ItemInfo: { } record } ? Math.Max(1, record.m_count) : 1;

    private void TakePrice()
    {
        if (ReadPositive(InputSellPrice) is { } price)
            SellPrice = price;
        RenewalSellPrice();
    }

    /// <summary>A whole number above nothing, or none; separators and other text are not read.</summary>
    private static int? ReadPositive(InputField? input) =>
        int.TryParse(input?.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : null;
}
