namespace Aldmere;

/// <summary>
/// One product of the knights' coin shop: its name, description, picture, limit, term and the grade that opens it;
/// pressing it opens the buy popup. Its picture is also what the buy popup and the purchase effect show.
/// </summary>
public partial class KnightShopItem : UIBase
{
    private const int BoughtText = 100004511;
    private const int LockText = 51000221;
    private const int LockedText = 51000223;
    private const int TermTextBase = 100008526;

    [Bind]
    public GameObject go_NamePos_1 = null!;

    [Bind]
    public GameObject go_NamePos_2 = null!;

    [Bind]
    public Label LabelItemName = null!;

    [Bind]
    public Label? LabelInfo;

    [Bind]
    public Label? LabelInfoTriple;

    [Bind]
    public Picture? TextureProduct;

    [Bind]
    public KnightShopButton ShopButton = null!;

    [Bind]
    public GameObject GoBuyCount = null!;

    [Bind]
    public Label LblBuyCount = null!;

    [Bind]
    public Label LabelLock = null!;

    [Bind]
    public Label? LabelTermInfo;

    public CKnightShopInfo? ShopInfo { get; set; }

    public void OnEnter(CKnightShopInfo product)
    {
        ShopInfo = product;
        ShopButton.OnEnter(product);
        Renewal();
    }

    public virtual void Renewal()
    {
        if (ShopInfo is null)
            return;

        RenewalName();
        RenewalProduct();
        RenewalBuyCount();
        RenewalTermsInfo();
    }

    public bool IsLock() => ShopInfo is not null && KnightsData.KnightsRank < ShopInfo.m_knight_grade;

    public bool IsBuyLimit() => ShopInfo is { m_buy_type: not eBUY_TYPE.NONE };

    public void RenewalName()
    {
        LabelItemName.Text = ShopInfo!.m_product_name_id.ToText();
        GameUtility.AddChild(LabelItemName.Transform, (IsBuyLimit() ? go_NamePos_1 : go_NamePos_2).Transform);
        LabelItemName.Transform.LocalPosition = Vector3.Zero;
        var desc = ShopInfo.m_product_desc_id.ToText();
        if (LabelInfo is null || LabelInfoTriple is null)
            return;

        var triple = desc.Split('\n').Length >= 3;
        LabelInfo.GameObject.SetActive(!triple);
        LabelInfoTriple.GameObject.SetActive(triple);
        ShopDescriptions.Show(triple ? LabelInfoTriple : LabelInfo, desc);
    }

    /// <summary>The product's picture from the item icons; a late one shows only while it is still the one asked.</summary>
    public virtual void RenewalProduct()
    {
        if (TextureProduct is null || ShopInfo is null)
            return;

        var name = ShopInfo.m_product_icon;
        TextureProduct.Texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Item,
            name,
            texture =>
            {
                if (TextureProduct != null && texture != null && name.Contains(texture.Name, StringComparison.Ordinal))
                    TextureProduct.Texture = texture;
            }
        );
    }

    public void RenewalBuyCount()
    {
        GoBuyCount.SetActive(IsBuyLimit());
        LblBuyCount.Text =
            !IsBuyLimit() || IsLock()
                ? ""
                : string.Format(BoughtText.ToText(), ShopInfo!.m_buy_count, ShopInfo.m_buy_limited_count);
        LabelLock.GameObject.SetActive(IsLock());
        if (IsLock())
            LabelLock.Text = string.Format(LockText.ToText(eSTRING_TYPE.UI), ShopInfo!.m_knight_grade);
    }

    public void RenewalTermsInfo()
    {
        if (LabelTermInfo is null || ShopInfo is null)
            return;

        var term = ShopInfo.m_buy_term_type;
        LabelTermInfo.GameObject.SetActive(term != eBUY_TERM_TYPE.NONE);
        if (term is >= eBUY_TERM_TYPE.DAILY and <= eBUY_TERM_TYPE.MONTH)
            LabelTermInfo.Text = (TermTextBase + (int)term).ToText();
    }

    public void OnBuyClick()
    {
        ShopStateManager.Instance.CurrentBuyKnightItem = this;
        if (ShopInfo is null)
            return;

        if (IsLock())
            UIManager.Instance.AlertPopupState(LockedText.ToText(eSTRING_TYPE.UI));
        else
            UIStateManager.SendEventMessage("OpenKnightShopBuyPopup", ShopInfo);
    }
}
