using AldNet;

namespace Aldmere;

/// <summary>
/// The buy popup of a shop entry: its picture, name and description, the price in its currency or in money, the
/// count for consumables, the shortage alerts with their way to the currency tab, and the rates button of a draw.
/// What the hero already holds shows as owned, with no price, no count and no buy button.
/// </summary>
public partial class ShopBuyItemPopup : UIBase
{
    private const int ConsumableTab = (int)eDISPLAY_TAB.Consumable;
    private const int ConsumableSubTab = 1;
    private const int FreeDrawText = 52091;
    private const int NotForSaleText = 40000156;
    private const int ShortText = 100050284;
    private const int StoreQuestionText = 2187;
    private const int StoreQuestionTitle = 2186;
    private const float IconShift = 10;
    private const string TitleRibbon = "Ribbon";
    private const float DiscountUnit = 0.0001f;

    [Bind]
    public Label? LabelItemName;

    [Bind]
    public Label? lbl_ItemDesc;

    [Bind]
    public Label? LabelPrice;

    [Bind]
    public Label? LabelSubscription;

    [Bind]
    public Label? lbl_NFTDesc;

    [Bind]
    public Sprite? SpritePrice;

    [Bind]
    public Picture? TexItemIcon;

    [Bind]
    public VToggledObjects? ShopItemType;

    [Bind]
    public GameObject? ShopDiaType;

    [Bind]
    public GameObject? GoTextInfo;

    [Bind]
    public GameObject? go_GachaInfo;

    [Bind]
    public GameObject? CountButtons;

    [Bind]
    public UIInputCount? InputCount;

    /// <summary>The mark over the picture of what the hero holds.</summary>
    [Bind]
    public GameObject? GoHeld;

    [Bind]
    public GameObject? GoBuy;

    public CShopInfo? ShopInfo { get; private set; }

    /// <summary>The price of one after the discount.</summary>
    public float PriceValue { get; protected set; }

    public int buyCount { get; private set; } = 1;

    /// <summary>The state that shows the popup, whose opener is told of a purchase.</summary>
    public UISubState_Base? Owner { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (InputCount != null)
            InputCount.ChangeCallback = OnChangeInputValue;
    }

    public virtual void OnEnter(CShopInfo? entry)
    {
        ShopInfo = entry;
        PriceValue = 0;
        buyCount = 1;
        if (entry is not null)
            Renewal();
    }

    public virtual void Renewal()
    {
        if (ShopInfo is not { } entry)
            return;

        var priceType = (ePRICE_TYPE)entry.m_priceType;
        GameUtility.SetActive(ShopItemType, priceType != ePRICE_TYPE.DIAMOND);
        GameUtility.SetActive(ShopDiaType, priceType == ePRICE_TYPE.DIAMOND);
        ShopItemType?.SetSwitch(priceType == ePRICE_TYPE.MONEY);
        GameUtility.SetActive(CountButtons, HasCount(entry));
        InputCount?.SetInputValue(buyCount);
        if (LabelItemName != null)
            LabelItemName.Text = entry.m_productName;

        if (lbl_ItemDesc != null)
            lbl_ItemDesc.Text = entry.m_productDesc;

        if (priceType == ePRICE_TYPE.MONEY)
            GameUtility.SetActive(lbl_NFTDesc, entry.m_productType == (int)ePRODUCT_TYPE.ADVR_NFT_LICENSE);

        GameUtility.SetActive(go_GachaInfo, HasRates(entry));
        ShowPicture();
        SetPrice();
        ShowHeld(ShopHeldOnce.IsHeld(entry));
    }

    /// <summary>
    /// The entry's picture as its opener had it. One that was still on its way when its price was pressed, as on a
    /// click made while the shop's pictures come in, is shown once it is here, while the popup still shows that entry.
    /// </summary>
    private void ShowPicture()
    {
        if (TexItemIcon == null)
            return;

        var bought = ShopStateManager.Instance.ShopBuyItemInfo;
        TexItemIcon.Texture = bought.Texture;
        // A licence or a pass bought from its own screen has no picture to fetch.
        if (string.IsNullOrEmpty(bought.IconUrl))
            return;

        var pictures = WWWTextureManager.Instance;
        var isFetched = pictures.IsTexture(bought.IconUrl) || pictures.IsReserved(bought.IconUrl);
        if (bought.Texture is not null || !isFetched)
            return;

        pictures.AddTexture(
            bought.IconUrl,
            texture =>
            {
                if (ShopStateManager.Instance.ShopBuyItemInfo == bought)
                    TexItemIcon.OrNull()?.Texture = texture;
            }
        );
    }

    /// <summary>
    /// What the hero holds is not for sale again: its picture is marked, the title says it is owned, and its price,
    /// count and buy button go.
    /// </summary>
    private void ShowHeld(bool isHeld)
    {
        GameUtility.SetActive(GoHeld, isHeld);
        GameUtility.SetActive(GoBuy, !isHeld);
        if (!isHeld)
            return;

        GameUtility.SetActive(ShopItemType, false);
        GameUtility.SetActive(ShopDiaType, false);
        GameUtility.SetActive(CountButtons, false);
        if (Transform.FindDescendant(TitleRibbon)?.GetComponentInChildren<Label>() is { } title)
            title.Text = ShopHeldOnce.HeldText.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>Consumables of the first sub tab, priced in gold or rubies, are bought several at once.</summary>
    public static bool HasCount(CShopInfo entry) =>
        entry.m_displayTab == ConsumableTab
        && entry.m_displaySubTab == ConsumableSubTab
        && entry.m_priceType is (int)ePRICE_TYPE.MIREL or (int)ePRICE_TYPE.RUBY;

    public virtual void SetPrice()
    {
        if (ShopInfo is not { } entry)
            return;

        PriceValue = UnitPrice(entry, IsSale());
        var amount = GameUtility.GetCommaThreeDigits(PriceValue * buyCount);
        var priceType = (ePRICE_TYPE)entry.m_priceType;
        if (ShopButton.CurrencyIconOf(priceType) is { } icon && SpritePrice != null)
        {
            SpritePrice.SpriteName = icon;
            SpritePrice.GameObject.SetActive(true);
        }

        if (priceType == ePRICE_TYPE.MONEY)
        {
            GameUtility.SetActive(SpritePrice, false);
            amount = $"{ShopButton.ShownMoneySign(entry)} {amount}";
        }

        if (LabelPrice == null)
            return;

        var at = LabelPrice.Transform.LocalPosition;
        LabelPrice.Transform.LocalPosition = new Vector3(priceType == ePRICE_TYPE.MONEY ? 0 : IconShift, at.Y, at.Z);
        LabelPrice.Text = entry.m_productType switch
        {
            (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM or (int)ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM =>
                FreeDrawText.ToText(eSTRING_TYPE.UI),
            _ when entry.m_priceValue < 0 => entry.GetPriceName(""),
            _ => amount,
        };
    }

    /// <summary>The price of one: less the discount while it runs, in single precision, rounded half to even.</summary>
    public static float UnitPrice(CShopInfo entry, bool isSale)
    {
        var price = entry.m_priceValue;
        if (!isSale)
            return price;

        var discounted = price - (price * entry.m_dcPercent * DiscountUnit);
        var rounded = MathF.Round(discounted, MidpointRounding.ToEven);
        return float.IsInfinity(rounded) ? int.MinValue : (int)rounded;
    }

    public virtual bool IsSale() =>
        ShopInfo is { } entry
        && ShopStateManager.Instance.IsAvailableRemainTime(entry.m_templateID, entry.m_dcEndRemainSec);

    public void SetBuyCount(int count)
    {
        buyCount = count;
        InputCount?.SetInputValue(count);
        SetPrice();
    }

    public void OnChangeInputValue(int count) =>
        UIStateManager.SendEventMessage(
            "OnChangeExpandPopupInput",
            count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );

    private static bool HasRates(CShopInfo entry) =>
        (ePRODUCT_TYPE)entry.m_productType switch
        {
            ePRODUCT_TYPE.CARD_GACHA_ITEM
            or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
            or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            or ePRODUCT_TYPE.ITEM_GACHA
            or ePRODUCT_TYPE.ITEM_GACHA_GROUP
            or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM => true,
            ePRODUCT_TYPE.EQUIP_ITEM => ItemInfoDataManager.Instance.Get(entry.m_productId)?.gacha_Reward_Type
                is eGACHA_REWARD_TYPE.CARD_GACHA
                    or eGACHA_REWARD_TYPE.ITEM_GACHA
                    or eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP
                    or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP,
            _ => false,
        };
}
