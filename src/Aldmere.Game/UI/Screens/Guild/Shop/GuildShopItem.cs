namespace Aldmere;

/// <summary>
/// One product of the guild shop: its name, description, picture, limit and price; the price button opens the buy
/// popup. Its picture is also what the buy popup and the purchase effect show.
/// </summary>
public partial class GuildShopItem : UIBase
{
    private const int BoughtText = 100004511;
    private const int TermTextBase = 100008526;
    private const string TagMark = "%#";
    private const string TagRoom = "           ";
    private const int TagLineSpacing = 10;
    private const int TagLineStep = -30;
    private const int TagLineTop = 15;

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
    public GuildShopButton ShopButton = null!;

    [Bind]
    public GameObject GoBuyCount = null!;

    [Bind]
    public Label LblBuyCount = null!;

    public CGuildShopInfo? ShopInfo { get; set; }

    private bool IsLimited => ShopInfo is { m_buy_type: not eBUY_TYPE.NONE };

    public void OnEnter(CGuildShopInfo product)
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

    public void RenewalName()
    {
        LabelItemName.Text = ShopInfo!.m_product_name_id.ToText();
        GameUtility.AddChild(LabelItemName.Transform, (IsLimited ? go_NamePos_1 : go_NamePos_2).Transform);
        LabelItemName.Transform.LocalPosition = Vector3.Zero;
        var desc = ShopInfo.m_product_desc_id.ToText();
        if (LabelInfo is null || LabelInfoTriple is null)
            return;

        var triple = desc.Split('\n').Length >= 3;
        LabelInfo.GameObject.SetActive(!triple);
        LabelInfoTriple.GameObject.SetActive(triple);
        RenewalDescription(triple ? LabelInfoTriple : LabelInfo, desc);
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
        GoBuyCount.SetActive(IsLimited);
        LblBuyCount.Text = IsLimited
            ? string.Format(BoughtText.ToText(), ShopInfo!.m_buy_count, ShopInfo.m_buy_limited_count)
            : "";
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

    /// <summary>
    /// A description with one inline picture, written "%#name%#": the picture stands over the room left for it at the
    /// end of the text before it.
    /// </summary>
    public void RenewalDescription(Label label, string text)
    {
        var icon = label.GetComponentInChildren<Sprite>(includeInactive: true);
        var start = text.IndexOf(TagMark, StringComparison.Ordinal);
        var end = start < 0 ? -1 : text.IndexOf('#', start + 2);
        if (start < 0 || end < 0)
        {
            label.Text = text;
            icon?.GameObject.SetActive(false);
            return;
        }

        var tag = text[start..(end + 1)];
        var prefix = text[..start];
        var replaced = text.Replace(tag, TagRoom);
        label.SpacingY = TagLineSpacing;
        label.Overflow = LabelOverflow.ResizeHeight;
        var prefixLines = prefix.Split('\n');
        var shownLines = replaced.Split('\n');
        var (a, b) = (0f, 0f);
        for (var line = 0; line < prefixLines.Length; line++)
        {
            a = WidthOf(label, prefixLines[line]);
            b = WidthOf(label, line < shownLines.Length ? shownLines[line] : "");
        }

        label.Text = replaced;
        label.Pivot = Pivot.Top;
        if (icon is null)
            return;

        icon.Pivot = Pivot.TopLeft;
        icon.GameObject.SetActive(true);
        icon.SpriteName = GetTokenEmoticonSpriteName(tag);
        icon.Transform.LocalPosition = new Vector3(
            a - (b / 2),
            ((prefixLines.Length - 1) * TagLineStep) + TagLineTop,
            0
        );
    }

    private static float WidthOf(Label label, string line)
    {
        label.Text = line;
        return label.PrintedSize.X;
    }

    public static string GetTokenEmoticonSpriteName(string tag) => tag.Replace(TagMark, "", StringComparison.Ordinal);

    public void OnBuyClick()
    {
        ShopStateManager.Instance.CurrentBuyGuildItem = this;
        if (ShopInfo is not null)
            UIStateManager.SendEventMessage("OpenGuildShopBuyPopup", ShopInfo);
    }
}
