namespace Aldmere;

/// <summary>
/// The page of a first-purchase product on its sub tab: two heroes either side of the product's picture and
/// description, and its price button, which opens the product's buy popup without a price.
/// </summary>
public sealed class ShopFirstPayPrdFrame : Behaviour
{
    private const string LeftHero = "CharacterSelect/characer_magician_big.png";
    private const string RightHero = "CharacterSelect/characer_Thief_big.png";

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Picture? TexIcon;

    [Bind]
    public Picture? TexNpcL;

    [Bind]
    public Picture? TexNpcR;

    [Bind]
    public ShopButton? ShopBtn;

    public CShopInfo? ShopInfo { get; private set; }

    /// <summary>The heroes' pictures, as they arrived.</summary>
    public Texture2D? LoadTexNpcL { get; private set; }

    public Texture2D? LoadTexNpcR { get; private set; }

    protected override void Awake()
    {
        LoadTexNpcL = LoadHero(LeftHero, TexNpcL, texture => LoadTexNpcL = texture);
        LoadTexNpcR = LoadHero(RightHero, TexNpcR, texture => LoadTexNpcR = texture);
    }

    public static string GetURL() => ShopItem.GetURL();

    public void Init(CShopInfo? shopInfo)
    {
        ShopInfo = shopInfo;
        ShopBtn?.OnEnter(shopInfo);
        if (shopInfo is null)
            return;

        if (LblDesc is { } description)
            description.Text = shopInfo.m_productDesc;

        if (TexIcon is not { } icon || icon.Texture != null)
            return;

        var url = GetURL() + shopInfo.m_iconUrl;
        var shown = WWWTextureManager.Instance.GetTexture(url, texture => ShowProduct(url, texture));
        if (shown != null)
            ShowProduct(url, shown);
    }

    public void OnBuyClick()
    {
        var shop = ShopStateManager.Instance;
        if (shop.IsReqBuying || ShopInfo is not { } entry)
            return;

        shop.ShopBuyItemInfo = new ShopBuyItemInfo(
            entry.m_productName,
            (eDISPLAY_TAB)entry.m_productType,
            TexIcon?.Texture,
            GetURL() + entry.m_iconUrl
        );
        UIStateManager.SendEventMessage("OpenShopFirstPayPrdBuyPopup", entry);
    }

    /// <summary>
    /// Forgets the pictures. The loaders' caches own them and hand the same pictures to every view that asks, so
    /// the frame does not destroy them.
    /// </summary>
    protected override void OnDestroy()
    {
        LoadTexNpcL = null;
        LoadTexNpcR = null;
        if (TexIcon is { } icon)
            icon.Texture = null;

        base.OnDestroy();
    }

    /// <summary>A picture of the product that arrives for the entry still shown.</summary>
    private void ShowProduct(string url, Texture2D? texture)
    {
        if (this.OrNull() is null || ShopInfo is not { } entry || GetURL() + entry.m_iconUrl != url)
            return;

        TexIcon.OrNull()?.Texture = texture;
    }

    private Texture2D? LoadHero(string path, Picture? picture, Action<Texture2D> keep)
    {
        var loaded = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            path,
            isLocalLoad: false,
            isPrintError: true,
            texture =>
            {
                if (texture is null || picture.OrNull() is not { } shown || this.OrNull() is null)
                    return;

                keep(texture);
                shown.Texture = texture;
            }
        );
        if (loaded != null && picture != null)
            picture.Texture = loaded;

        return loaded;
    }
}
