using AldNet;
using CardMode = Aldmere.CardSlot.StateMode;
using Kind = Aldmere.CommonRewardPopupDescType;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// The purchase forms of the effect: what was bought from the shop, the guild's or the knights' shop, or a card,
// with its price and, where the entry may be bought again, the buttons for that.
public sealed partial class MailToItemEffect
{
    /// <summary>The title of every purchase's effect.</summary>
    public const int BoughtTitle = 60034;
    private const string BuyEffectPath = "UI/shop/FX_UI_shop_buy";
    private const string CardEffectPath = "UI/shop/Item/FX_UI_shop_Item_gacha_icon2";
    private const float EffectDepth = -15;
    private const int CheapConsumables = 1;

    /// <summary>A purchase's buy record holds nothing but the fact of the purchase for these, so no count is shown.</summary>
    private static readonly HashSet<ePRODUCT_TYPE> CountedProducts =
    [
        ePRODUCT_TYPE.EQUIP_ITEM,
        ePRODUCT_TYPE.POINT_ITEM,
    ];

    /// <summary>Products that are bought once a period or a day, and are never offered again at once.</summary>
    private static readonly HashSet<ePRODUCT_TYPE> OnceProducts =
    [
        ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM,
        ePRODUCT_TYPE.PREMIUM,
        ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM,
        ePRODUCT_TYPE.DAILY_PACKAGE,
    ];

    [Bind]
    public GameObject? ShopItem;

    [Bind]
    public Picture? TexShopItem;

    [Bind]
    public Label? LblShopSlotCnt;

    [Bind]
    public GameObject? GoShopBtns;

    [Bind]
    public Label? LblOneMore;

    [Bind]
    public Sprite? SprPrice;

    [Bind]
    public Label? LblPriceTitle;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public GameObject? OneMorePoint;

    public GameObject? GoEffect { get; private set; }

    public GameObject? GoCardSlotEffect { get; private set; }

    private static ShopStateManager Shop => ShopStateManager.Instance;

    /// <summary>Whether an entry of the shop may be bought again straight away, and how many of it the purchase gave.</summary>
    public static (bool OneMore, int Amount) ShopOffer(CShopInfo? entry, bool isSuddenPackage, CShopBuyInfo? buyInfo)
    {
        if (entry is null)
            return (false, 0);

        var product = (ePRODUCT_TYPE)entry.m_productType;
        var price = (ePRICE_TYPE)entry.m_priceType;
        var oneMore = !OnceProducts.Contains(product) && price is not (ePRICE_TYPE.MONEY or ePRICE_TYPE.DIAMOND);
        var amount = CountedProducts.Contains(product) ? FirstRewardCount(buyInfo) : 0;
        var usedUp = ShopStateManager.IsLimitBuyCount(entry) && entry.m_buyCountBonusCount >= entry.m_buyMaxCount;
        var cheapConsumable =
            (eDISPLAY_TAB)entry.m_displayTab == eDISPLAY_TAB.Consumable
            && entry.m_displaySubTab == CheapConsumables
            && price is ePRICE_TYPE.MIREL or ePRICE_TYPE.RUBY;
        return (oneMore && !isSuddenPackage && !usedUp && !cheapConsumable && !ShopHeldOnce.IsHeldOnce(entry), amount);
    }

    public void InitShopBuyItem(CShopBuyInfo? buyInfo)
    {
        IsShopItem = true;
        var bought = Shop.CurrentBuyItem;
        if (bought is not null && bought.ShopInfo is null)
            return;

        (IsOneMoreBtn, var amount) = ShopOffer(bought?.ShopInfo, bought?.IsSuddenPackItem == true, buyInfo);
        RewardFxBase.LockClose(true);
        ShowBought(Shop.ShopBuyItemInfo.Texture, amount);
        if (Shop.CurrentBuyItemRecvType is not (Kind.None or Kind.Desc))
            SetText(DescText(Shop.CurrentBuyItemRecvType));
        else
            SetText("");

        SetPrice();
        PlayPurchase();
    }

    public void InitGuildShopBuy(CGuildShopBuy? buyInfo)
    {
        var bought = Shop.CurrentBuyGuildItem;
        InitPointShopBuy(bought is null ? null : (bought.ShopInfo is not null, bought.TextureProduct), buyInfo);
    }

    public void InitKnightShopBuy(CKnightShopBuy? buyInfo)
    {
        var bought = Shop.CurrentBuyKnightItem;
        InitPointShopBuy(bought is null ? null : (bought.ShopInfo is not null, bought.TextureProduct), buyInfo);
    }

    /// <summary>A card bought in the shop, on its slot with a glow behind it.</summary>
    public void InitShopBuyCardList(List<ItemCard> cards)
    {
        IsShopItem = true;
        var bought = Shop.CurrentBuyItem;
        (IsOneMoreBtn, _) = ShopOffer(bought?.ShopInfo, bought?.IsSuddenPackItem == true, null);
        RewardFxBase.LockClose(true);
        SetTitle(BoughtTitle.ToText(eSTRING_TYPE.UI));
        SetReceivedText();
        ShowCard(cards);
        SetPrice();
        PlayPurchase();
    }

    /// <summary>The price row: the currency's icon and name and the price, as the bought entry's button shows them.</summary>
    public void SetPrice()
    {
        if (Shop.CurrentBuyItem is not { } bought)
        {
            LblPrice?.Text = "";
            return;
        }

        var button = bought.ShopButton;
        var price = (ePRICE_TYPE)(bought.ShopInfo?.m_priceType ?? 0);
        var isMoney = price == ePRICE_TYPE.MONEY;
        GameUtility.SetActive(SprPrice, !isMoney);
        GameUtility.SetActive(LblPriceTitle, !isMoney);
        if (!isMoney)
        {
            SprPrice?.SpriteName = button?.SpritePrice?.SpriteName ?? "";
            LblPriceTitle?.Text = price.PriceName();
        }

        LblPrice?.Text = button?.LabelPrice?.Text ?? "";
    }

    /// <summary>Takes the burst of the purchase away, and tells the crafting screen when it is the one in front.</summary>
    public void DestroyEffect()
    {
        ResManager.Destroy(GoEffect);
        GoEffect = null;
        if (UIStateManager.Instance.GetCurState()?.Popup is ItemCraftState)
            UIStateManager.SendEventMessage("ItemCraftCleanEffect");
    }

    protected override void OnDestroy()
    {
        UICamera.AnyPress -= EndAtPressUnder;
        base.OnDestroy();
        ResManager.Destroy(GoCardSlotEffect);
        GoCardSlotEffect = null;
    }

    private static int FirstRewardCount(PurchaseResult? buyInfo) =>
        buyInfo?.m_rewardList.m_lstReward.FirstOrDefault()?.m_reward_Count ?? 0;

    // The guild's and the knights' shops are alike: never bought again at once, their price read from the shop.
    private void InitPointShopBuy((bool HasRecord, Picture? Product)? bought, PointShopBuy? buyInfo)
    {
        IsShopItem = true;
        IsOneMoreBtn = false;
        if (bought is { HasRecord: false })
            return;

        RewardFxBase.LockClose(true);
        ShowBought(bought?.Product?.Texture, bought is null ? 0 : FirstRewardCount(buyInfo));
        SetReceivedText();
        SetPrice();
        PlayPurchase();
    }

    private void ShowBought(Texture? picture, int amount)
    {
        GameUtility.SetActive(ShopItem, true);
        TexShopItem?.Texture = picture;
        SetTitle(BoughtTitle.ToText(eSTRING_TYPE.UI));
        LblShopSlotCnt?.Text = amount > 0 ? GameUtility.GetCommaThreeDigits(amount) : "";
    }

    private void SetReceivedText()
    {
        var kind = Shop.CurrentBuyItemRecvType;
        if (kind is Kind.None or Kind.Desc)
            SetText("");
        else if (kind is Kind.RecvInven or Kind.RecvMail or Kind.RecvDirect)
            SetText(DescText(kind));
    }

    private void ShowCard(List<ItemCard> cards)
    {
        if (CardS == null || cards.FirstOrDefault() is not { } card)
            return;

        CardS.GameObject.SetActive(true);
        CardS.Init(card, CardMode.Idle, small: true, Tab.None);
        // The card has no tap of its own here, and it stands where a player taps to go on: it goes on as well.
        CardS.GetComponent<VButton>()?.SetCallback(OnClick);
        GameUtility.AddChild(CardS.Transform, Grid.Transform, position: Vector3.Zero);
        // Laid out as the icons are, the card stands in the middle of the view rather than at its clipped edge.
        LayOutSlots();
        GoCardSlotEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, CardEffectPath);
        if (GoCardSlotEffect == null)
            return;

        GameUtility.AddChild(GoCardSlotEffect.Transform, CardS.Transform, position: Vector3.Zero);
        if (UIResolutionMng.IsValid())
            GoCardSlotEffect.Transform.ScaleByTransform(UIResolutionMng.ResolutionRatio);
    }

    /// <summary>
    /// The burst of the purchase, and the animation: one that waits to offer buying again, or the plain one, which
    /// leaves by itself and so asks for no tap.
    /// </summary>
    private void PlayPurchase()
    {
        AddBuyEffect();
        AskForATap(false);
        if (IsOneMoreBtn)
            StartShopBuyAnimation(tweenAlpha, isFadeOut: true);
        else
            StartAnimation();

        FitBand();
    }

    private void AddBuyEffect()
    {
        GoEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, BuyEffectPath);
        if (GoEffect != null)
            GameUtility.AddChild(GoEffect.Transform, Transform, position: new Vector3(0, 0, EffectDepth));
    }
}
