using AldNet;

namespace Aldmere;

/// <summary>One of an offer's goods: a shop entry's card with the offer's name for it and its picture at its size.</summary>
public sealed class SuddenShopItem : ShopItem
{
    private const int PictureSide = 180;

    /// <summary>The size of the goods' picture in each layout of an offer.</summary>
    public Dictionary<SuddenPackagePopupType, (int Width, int Height)> iconSizes { get; } =
        new()
        {
            [SuddenPackagePopupType.ONE] = (PictureSide, PictureSide),
            [SuddenPackagePopupType.TWO] = (PictureSide, PictureSide),
            [SuddenPackagePopupType.THREE] = (PictureSide, PictureSide),
        };

    [Bind]
    public Label? packageName;

    public SuddenPackagePopupType packageType { get; private set; }

    /// <summary>The goods' place in its offer; -1 for a place past the third.</summary>
    public int ShopInfosIndex
    {
        get => (int)packageType > (int)SuddenPackagePopupType.THREE ? -1 : (int)packageType;
        set => packageType = (SuddenPackagePopupType)value;
    }

    public PopupInfoData? popupInfo { get; private set; }

    private string cachedUrl = "";

    public override void OnEnter(CShopInfo shopInfo, bool isSuddenPackItem, int suddenPackageId)
    {
        popupInfo = PopupInfoDataManager.Instance.Get(suddenPackageId);
        base.OnEnter(shopInfo, isSuddenPackItem, suddenPackageId);
    }

    public override void Renewal()
    {
        base.Renewal();
        RenewalPackageName();
    }

    /// <summary>The goods' name stands in the offer's own label, in place of the card's.</summary>
    public void RenewalPackageName()
    {
        if (popupInfo is null || packageName is null || ShopInfo is not { } entry)
            return;

        packageName.Text = entry.m_productName;
        if (LabelItemName is null)
            return;

        LabelItemName.Text = "";
        LabelItemName.GameObject.SetActive(false);
    }

    public override void RenewalProduct(bool isBanner)
    {
        if (TextureProduct is null)
            return;

        TextureProduct.Texture = null;
        if (!iconSizes.TryGetValue(packageType, out var size) || ShopInfo is not { } entry)
            return;

        cachedUrl = GetURL() + entry.m_iconUrl;
        void Apply(Texture2D? _) => ShowPicture(size);
        WWWTextureManager.Instance.GetTexture(cachedUrl, Apply);
        Apply(null);
    }

    /// <summary>The product's button: the offer decides what buying it opens.</summary>
    public void OnClickSuddenProduct() =>
        GetComponentInParent<SuddenPackagePopup>()?.OnClickSuddenShopItem(this, ShopInfosIndex);

    private void ShowPicture((int Width, int Height) size)
    {
        if (TextureProduct is null || ShopInfo is null)
            return;

        TextureProduct.SetDimensions(size.Width, size.Height);
        TextureProduct.Texture = WWWTextureManager.Instance.GetTexture(cachedUrl);
    }
}
