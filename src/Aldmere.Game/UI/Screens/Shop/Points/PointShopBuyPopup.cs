namespace Aldmere;

/// <summary>
/// The view of a point shop's buy popup: the product, the count controls and the price of the count in the shop's
/// points. Buying names the state that opened the popup, so that no other open state buys on the click.
/// </summary>
public abstract class PointShopBuyPopup : UIBase
{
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

    public PointShopProduct? ShopInfo { get; private set; }

    /// <summary>The popup's own state, whose opener is named when it buys.</summary>
    public UISubState_Base? Owner { get; set; }

    /// <summary>The state that opened the popup, which alone buys on its click.</summary>
    public UIState? Opener { get; private set; }

    public float PriceValue { get; private set; }

    public int buyCount { get; private set; }

    public bool HasCountControls => CountButtons.ActiveSelf;

    /// <summary>The shop's points that the player holds.</summary>
    public abstract long HeldPoints { get; }

    protected abstract string PointSprite { get; }

    protected abstract string TooFewPointsMessage { get; }

    protected abstract string CannotBuyMessage { get; }

    /// <summary>The product whose buy button was pressed, whose picture the popup shows.</summary>
    protected abstract PointShopItem? PressedProduct { get; }

    protected override void Awake()
    {
        base.Awake();
        InputCount.ChangeCallback = OnChangeInputValue;
    }

    public void OnEnter(PointShopProduct product)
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
        SpritePrice.SpriteName = PointSprite;
        TexItemIcon.Texture = PressedProduct?.TextureProduct?.Texture;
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

    /// <summary>Closes, then buys unless the bag is full or the points do not pay for one.</summary>
    public void OnConfirmClick()
    {
        // Closing the popup unlinks it from the state that opened it, which the purchase is for.
        Opener = Owner?.Parent;
        UIStateManager.SendEventMessage("ClosePopup");
        if (ShopInfo is null)
            return;

        if (VData.Instance.AvatarInvenMng.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.EQUIP);
            return;
        }

        if (ShopInfo.m_price_value > HeldPoints)
        {
            UIManager.Instance.AlertPopupState(TooFewPointsMessage);
            return;
        }

        OnBuyItem();
    }

    public void OnCancelClick() => UIStateManager.SendEventMessage("ClosePopup");

    public void OnBuyItem()
    {
        if (ShopInfo!.m_price_value < 0)
        {
            UIManager.Instance.AlertPopupState(CannotBuyMessage);
            return;
        }

        UIStateManager.SendEventMessage("BuyItemClick", ShopBuyClicks.Of(buyCount, Opener));
    }
}
