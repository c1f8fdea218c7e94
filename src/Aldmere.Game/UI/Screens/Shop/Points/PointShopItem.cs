namespace Aldmere;

/// <summary>
/// One product of a shop that sells for points: its name, description, picture, limit and term, and its price button,
/// which opens the buy popup. Its picture is also what the buy popup and the purchase effect show.
/// </summary>
public abstract class PointShopItem : UIBase
{
    private const int BoughtText = 100004511;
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
    public Label? LabelTermInfo;

    [Bind]
    public Picture? TextureProduct;

    [Bind]
    public PointShopButton ShopButton = null!;

    [Bind]
    public GameObject GoBuyCount = null!;

    [Bind]
    public Label LblBuyCount = null!;

    public PointShopProduct? ShopInfo { get; set; }

    public void OnEnter(PointShopProduct product)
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

    /// <summary>Whether the product waits for something the buyer lacks; none of a plain shop's does.</summary>
    public virtual bool IsLock() => false;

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
        RenewalDescription(triple ? LabelInfoTriple : LabelInfo, desc);
    }

    /// <summary>The inline picture's token of a description, from its "%#" to the "#" after it; empty for none.</summary>
    public static string GetTokenEmoticonSpriteName(string desc) => ShopDescriptions.TagOf(desc) ?? "";

    /// <summary>A description with its one inline picture, if it names one.</summary>
    public static void RenewalDescription(Label label, string text) => ShopDescriptions.Show(label, text);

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

    public virtual void RenewalBuyCount()
    {
        GoBuyCount.SetActive(IsBuyLimit());
        LblBuyCount.Text =
            !IsBuyLimit() || IsLock()
                ? ""
                : string.Format(BoughtText.ToText(), ShopInfo!.m_buy_count, ShopInfo.m_buy_limited_count);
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

    public abstract void OnBuyClick();
}
