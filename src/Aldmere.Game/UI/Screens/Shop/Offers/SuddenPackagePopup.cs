using AldNet;

namespace Aldmere;

/// <summary>
/// One offer: its banner, the time left, and one to three goods in the layout that fits their number. A tap on a
/// good loads its picture and then hands the good to the offer's state, which opens what buying it takes.
/// </summary>
public partial class SuddenPackagePopup : UIBase
{
    private const int EmptyGoodsText = 2062;
    private const int TimeLeftText = 1392;
    private const int Goods = 3;

    public SuddenPackagePopupType CurrentPackagePopupType { get; private set; }

    [Bind]
    public Picture? tex_Banner;

    [Bind]
    public Label? lbl_LimitTime;

    [Bind]
    public GameObject? GoBuyButtonGroup1;

    [Bind]
    public GameObject? GoBuyButtonGroup2;

    [Bind]
    public GameObject? GoBuyButtonGroup3;

    [Bind]
    public SuddenPackagePopupButtonFrame? GoBuyButtonFrame1;

    [Bind]
    public SuddenPackagePopupButtonFrame? GoBuyButtonFrame2;

    [Bind]
    public SuddenPackagePopupButtonFrame? GoBuyButtonFrame3;

    private const float CloseCheckSeconds = 1;

    public ConditionalPopupData? PackageData { get; private set; }

    public PopupInfoData? tableData { get; private set; }

    public CShopInfo?[] ShopInfos { get; } = new CShopInfo?[Goods];

    public Texture2D? TexShopInfoIcon { get; private set; }

    private string cachedUrl = "";

    /// <summary>Shows an offer; one whose row is gone leaves what was shown.</summary>
    public virtual void Init(ConditionalPopupData? data)
    {
        PackageData = data;
        if (data is null || !PopupInfoDataManager.Instance.TryGetValue(data.ID, out var row))
            return;

        tableData = row;
        for (var place = Goods - 1; place >= 0; place--)
        {
            if (row.shop_Goods_Codenames.ElementAtOrDefault(place) > 0)
            {
                CurrentPackagePopupType = (SuddenPackagePopupType)place;
                break;
            }
        }

        SetShopInfo(row.shop_Goods_Codenames);
        RenewalBanner();
        RenewalButtonActive();
    }

    /// <summary>The shop's current entry of each good the row names; a place without one keeps what it held.</summary>
    public void SetShopInfo(List<int> codeNames)
    {
        for (var place = 0; place < Goods && place < codeNames.Count; place++)
        {
            if (codeNames[place] > 0)
                ShopInfos[place] = ShopStateManager.Instance.GetShopInfo(codeNames[place]);
        }
    }

    /// <summary>The banner of the row in the player's language; a late one for an earlier offer is dropped.</summary>
    public virtual void RenewalBanner()
    {
        if (tex_Banner is null)
            return;

        tex_Banner.Texture = null;
        if (tableData is not { } row)
            return;

        var url = $"{GetURL()}banner/{row.image_File}_{LanguageUtility.GetLocalizedCodename()}.png";
        cachedUrl = url;
        WWWTextureManager.Instance.GetTexture(url, texture => ShowBanner(url, texture));
    }

    /// <summary>Shows the layout of the offer's number of goods, with the goods, and dims those already bought.</summary>
    public virtual void RenewalButtonActive()
    {
        if (PackageData is not { } offer)
            return;

        var flags = SuddenPackageDataManager.Instance.GetBuyItemCompleteList(offer.ID);
        GameUtility.SetActive(GoBuyButtonGroup1, CurrentPackagePopupType == SuddenPackagePopupType.ONE);
        GameUtility.SetActive(GoBuyButtonGroup2, CurrentPackagePopupType == SuddenPackagePopupType.TWO);
        GameUtility.SetActive(GoBuyButtonGroup3, CurrentPackagePopupType == SuddenPackagePopupType.THREE);
        var frame = CurrentPackagePopupType switch
        {
            SuddenPackagePopupType.ONE => GoBuyButtonFrame1,
            SuddenPackagePopupType.TWO => GoBuyButtonFrame2,
            SuddenPackagePopupType.THREE => GoBuyButtonFrame3,
            _ => null,
        };
        if (frame is null)
            return;

        var type = CurrentPackagePopupType;
        frame.RenewalShopItem(
            ShopInfos[0],
            type >= SuddenPackagePopupType.TWO ? ShopInfos[1] : null,
            type >= SuddenPackagePopupType.THREE ? ShopInfos[2] : null,
            offer.ID
        );
        frame.RenewalButtonActive(type);
        frame.OnRenewalBuyItemComplete(flags);
    }

    public void RenewalSuddenPackagePopup() => Init(PackageData);

    /// <summary>Once a second, while its offer is shown and no longer valid, asks for the popup to close.</summary>
    public void StartCloseCheck() => InvokeRepeating(nameof(CheckClose), 0, CloseCheckSeconds);

    public void StopCloseCheck() => CancelInvoke(nameof(CheckClose));

    public void CheckClose()
    {
        if (PackageData is { } offer && !offer.IsValid())
            UIStateManager.SendEventMessage("CloseSuddenPopup");
    }

    public static string GetURL() => ShopItem.GetURL();

    /// <summary>Takes up a tapped good once its picture is in, for the buy popups and the effect after buying.</summary>
    public void OnClickSuddenShopItem(SuddenShopItem? item, int shopInfosIndex)
    {
        if (item is null || shopInfosIndex < 0 || shopInfosIndex >= ShopInfos.Length)
            return;

        TexShopInfoIcon = null;
        if (ShopInfos[shopInfosIndex] is not { } entry)
        {
            UIManager.Instance.AlertPopupState(EmptyGoodsText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        var url = GetURL() + entry.m_iconUrl;
        void Arrived(Texture2D texture)
        {
            if (ShopInfos[shopInfosIndex] is not { } still || GetURL() + still.m_iconUrl != url)
                return;

            TexShopInfoIcon = texture;
            ShopStateManager.Instance.ShopBuyItemInfo = new ShopBuyItemInfo(
                still.m_productName,
                (eDISPLAY_TAB)still.m_productType,
                texture,
                url
            );
            PackageData?.TexMainProduct = texture;
            UIStateManager.SendEventMessage("OnClickSuddenShopItem", PackageData, item);
        }

        // A picture already loaded arrives at once, through the same call.
        WWWTextureManager.Instance.GetTexture(url, Arrived);
    }

    /// <summary>The time left on the offer, in hours, minutes and seconds of the last day; hidden once it has run out.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (lbl_LimitTime is null)
            return;

        var left = (PackageData?.PopupExpireTime ?? DateTime.UnixEpoch) - ServerTime.UtcNow;
        lbl_LimitTime.GameObject.SetActive(left > TimeSpan.Zero);
        if (left > TimeSpan.Zero)
            lbl_LimitTime.Text = TimeLeft(left);
    }

    public static string TimeLeft(TimeSpan left) =>
        string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            TimeLeftText.ToText(eSTRING_TYPE.UI),
            left.Hours,
            left.Minutes,
            left.Seconds
        );

    private void ShowBanner(string url, Texture2D? texture)
    {
        if (texture != null && url == cachedUrl)
            tex_Banner.OrNull()?.Texture = texture;
    }
}
