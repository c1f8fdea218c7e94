namespace Aldmere;

/// <summary>The buy popup's view: the product, the count controls and the price of the count.</summary>
public class GuildShopBuyPopup : UIBase
{
    private const int TooFewPointsText = 161000081;
    private const int CannotBuyText = 140000156;

    [Bind]
    public Label LabelItemName = null!;

    [Bind]
    public Label lbl_ItemDesc = null!;

    [Bind]
    public Label LabelPrice = null!;

    [Bind]
    public Sprite SpritePrice = null!;

    [Bind]
    public Picture TexItemIcon = null!;

    [Bind]
    public VToggledObjects? ShopItemType;

    [Bind]
    public GameObject CountButtons = null!;

    [Bind]
    public UIInputCount InputCount = null!;

    public CGuildShopInfo? ShopInfo { get; private set; }

    public float PriceValue { get; private set; }

    public int buyCount { get; private set; }

    public bool HasCountControls => CountButtons.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        InputCount.ChangeCallback = OnChangeInputValue;
    }

    public virtual void OnEnter(CGuildShopInfo product)
    {
        ShopInfo = product;
        PriceValue = 0;
        buyCount = 1;
        Renewal();
    }

    public virtual void Renewal()
    {
        if (ShopInfo is null)
            return;

        LabelItemName.Text = string.Format("{0}", ShopInfo.m_product_name_id.ToText());
        lbl_ItemDesc.Text = ShopInfo.m_product_desc_id.ToText();
        SpritePrice.SpriteName = GuildShopButton.GuildPointSprite;
        TexItemIcon.Texture = ShopStateManager.Instance.CurrentBuyGuildItem?.TextureProduct?.Texture;
        CountButtons.SetActive(ShopInfo.m_buy_limited_count != 1);
        InputCount.SetInputValue(buyCount);
        SetPrice();
    }

    public virtual void SetPrice()
    {
        if (ShopInfo is null)
            return;

        PriceValue = ShopInfo.m_price_value;
        LabelPrice.Text = GameUtility.GetCommaThreeDigits(ShopInfo.m_price_value * buyCount);
    }

    public void SetBuyCount(int count)
    {
        buyCount = count;
        InputCount.SetInputValue(count);
        SetPrice();
    }

    public void OnChangeInputValue(int count) =>
        UIStateManager.SendEventMessage("OnChangeExpandPopupInput", $"{count}");

    /// <summary>Closes, then buys unless the bag is full or the points do not pay for one.</summary>
    public virtual void OnConfirmClick()
    {
        UIStateManager.SendEventMessage("ClosePopup");
        if (ShopInfo is null)
            return;

        if (VData.Instance.AvatarInvenMng.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.EQUIP);
            return;
        }

        if (ShopInfo.m_price_value > VData.Instance.UserData.GuildPoint)
        {
            UIManager.Instance.AlertPopupState(TooFewPointsText.ToText());
            return;
        }

        OnBuyItem();
    }

    public virtual void OnCancelClick() => UIStateManager.SendEventMessage("ClosePopup");

    public virtual void OnBuyItem()
    {
        if (ShopInfo!.m_price_value < 0)
        {
            UIManager.Instance.AlertPopupState(CannotBuyText.ToText());
            return;
        }

        UIStateManager.SendEventMessage("BuyItemClick", buyCount);
    }
}
