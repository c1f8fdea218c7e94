namespace Aldmere;

/// <summary>The coin shop's buy popup: the product, the count controls and the price of the count in knights coins.</summary>
public sealed class KnightShopBuyPopup : UIBase
{
    private const int TooFewPointsText = 51000219;
    private const int CannotBuyText = 40000156;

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
    public GameObject CountButtons = null!;

    [Bind]
    public UIInputCount InputCount = null!;

    public CKnightShopInfo? ShopInfo { get; private set; }

    public float PriceValue { get; private set; }

    public int buyCount { get; private set; }

    public bool HasCountControls => CountButtons.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        InputCount.ChangeCallback = OnChangeInputValue;
    }

    public void OnEnter(CKnightShopInfo product)
    {
        ShopInfo = product;
        PriceValue = 0;
        buyCount = 1;
        Renewal();
    }

    public void Renewal()
    {
        if (ShopInfo is null)
            return;

        LabelItemName.Text = string.Format("{0}", ShopInfo.m_product_name_id.ToText());
        lbl_ItemDesc.Text = ShopInfo.m_product_desc_id.ToText();
        SpritePrice.SpriteName = KnightShopButton.KnightsCoinSprite;
        TexItemIcon.Texture = ShopStateManager.Instance.CurrentBuyKnightItem?.TextureProduct?.Texture;
        CountButtons.SetActive(ShopInfo.m_buy_limited_count != 1);
        InputCount.SetInputValue(buyCount);
        SetPrice();
    }

    public void SetPrice()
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

    /// <summary>Closes, then buys unless the bag is full or the knights coins do not pay for one.</summary>
    public void OnConfirmClick()
    {
        UIStateManager.SendEventMessage("ClosePopup");
        if (ShopInfo is null)
            return;

        if (VData.Instance.AvatarInvenMng.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.EQUIP);
            return;
        }

        if (VData.Instance.UserData.GetPoint(eREWARD_TYPE.KNIGHTS_POINT) < ShopInfo.m_price_value)
        {
            UIManager.Instance.AlertPopupState(TooFewPointsText.ToText(eSTRING_TYPE.UI));
            return;
        }

        OnBuyItem();
    }

    public void OnCancelClick() => UIStateManager.SendEventMessage("ClosePopup");

    public void OnBuyItem()
    {
        if (ShopInfo!.m_price_value < 0)
        {
            UIManager.Instance.AlertPopupState(CannotBuyText.ToText(eSTRING_TYPE.UI));
            return;
        }

        UIStateManager.SendEventMessage("BuyItemClick", buyCount);
    }
}
