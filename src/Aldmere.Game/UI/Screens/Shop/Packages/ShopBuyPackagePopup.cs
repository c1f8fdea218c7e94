/*
 * Adds to the inherited buy popup what a package or pass licence needs. OnEnter runs the inherited
 * fill first, then sets the sticker, the term label and the purchase limit, and last has
 * InitContents build the list of contents. Renewal replaces the icon for the product types in
 * LicenceIcons, either at once or when the texture arrives. Each label may be unbound, and its
 * step is then skipped.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The buy popup of a package, a daily package or a pass licence: the buy popup with the entry's sticker, its limit,
/// the term it resets on and a list of what it holds.
/// </summary>
public sealed partial class ShopBuyPackagePopup : ShopBuyItemPopup
{
    private const int LimitText = 4511;
    private const int PassLicenceText = 8512;
    private const int BonusNoticeText = 61000027;
    private const int BonusNoticeTitle = 61000026;

    private static readonly Dictionary<eBUY_TERM_TYPE, int> TermTexts = new()
    {
        [eBUY_TERM_TYPE.DAILY] = 8527,
        [eBUY_TERM_TYPE.WEEKLY] = 8528,
        [eBUY_TERM_TYPE.HALF_MONTH] = 8529,
        [eBUY_TERM_TYPE.MONTH] = 8530,
    };

    /// <summary>
    /// Also serves as the test for a pass licence in Renewal: a product type without an entry here
    /// keeps the icon that the base fill gave it.
    /// </summary>
    private static readonly Dictionary<ePRODUCT_TYPE, string> LicenceIcons = new()
    {
        [ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE] = "icon_adventurelevel_002",
        [ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE] = "icon_adventurelevel_003",
        [ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE] = "icon_adventurelevel_004",
        [ePRODUCT_TYPE.ADVR_NFT_LICENSE] = "icon_nft_pavo_pass",
    };

    /// <summary>Things to a line of the contents list.</summary>
    public int SlotCountPerLine = 4;

    [Bind]
    public Label? LblBuyCount;

    [Bind]
    public GameObject? GoSticker;

    [Bind]
    public Label? LabelSticker;

    [Bind]
    public Label? LabelTermInfo;

    public override void OnEnter(CShopInfo? entry)
    {
        // Comes first because RenewalTermsInfo reads ShopInfo, not the parameter, and nothing in
        // this override sets it.
        base.OnEnter(entry);
        if (entry is null)
            return;

        var hasSticker = !string.IsNullOrWhiteSpace(entry.m_stickerString);
        GameUtility.SetActive(GoSticker, hasSticker);
        LabelSticker?.Text = entry.m_stickerString;
        RenewalTermsInfo();
        ShowLimit(entry);
        InitContents(entry);
    }

    /// <summary>The buy popup's fill; a pass licence shows its licence's icon.</summary>
    public override void Renewal()
    {
        base.Renewal();
        if (ShopInfo is not { } entry || !LicenceIcons.TryGetValue((ePRODUCT_TYPE)entry.m_productType, out var icon))
            return;

        // The same method serves both ways: it is passed as the callback for a texture that comes
        // later, and called directly below when one is returned at once. A null return leaves the
        // icon to the callback.
        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, icon, LateLicenceIcon);
        if (texture != null)
            LateLicenceIcon(texture);
    }

    /// <summary>The term that a limited entry's count resets on; a partner pass licence says so instead.</summary>
    public void RenewalTermsInfo()
    {
        if (LabelTermInfo is null || ShopInfo is not { } entry)
            return;

        // Hidden first, so that an entry with no term does not keep the label of the one shown
        // before; the cases below switch it on again.
        LabelTermInfo.GameObject.SetActive(false);
        var buyType = (eBUY_TYPE)entry.m_buyType;
        if (buyType is eBUY_TYPE.TERM_PRODUCT or eBUY_TYPE.COMPLETE_TERM_PRODUCT)
        {
            LabelTermInfo.GameObject.SetActive(true);
            if (TermTexts.TryGetValue((eBUY_TERM_TYPE)entry.m_buyTermType, out var term))
                LabelTermInfo.Text = term.ToText(eSTRING_TYPE.UI);
        }

        // Checked after the term so that it wins: a partner pass licence that is also a term
        // product ends with the licence text.
        if (entry.m_productType != (int)ePRODUCT_TYPE.ADVR_NFT_LICENSE)
            return;

        LabelTermInfo.GameObject.SetActive(true);
        LabelTermInfo.Text = PassLicenceText.ToText(eSTRING_TYPE.UI);
    }

    public void OnClickBonusItemNoti() =>
        UIManager.Instance.AlertPopupState(
            BonusNoticeText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.OK,
            null,
            "",
            "",
            BonusNoticeTitle.ToText(eSTRING_TYPE.UI)
        );

    private void ShowLimit(CShopInfo entry)
    {
        if (LblBuyCount is null)
            return;

        // The text takes the count so far and then the maximum, such as 1 and 3. IsSoldOutProduct
        // compares the same two numbers, so the entry is sold out when the first reaches the
        // second.
        var limited = ShopStateManager.IsLimitBuyCount(entry);
        LblBuyCount.GameObject.SetActive(limited);
        LblBuyCount.Text = limited
            ? string.Format(
                System.Globalization.CultureInfo.CurrentCulture,
                LimitText.ToText(eSTRING_TYPE.UI),
                entry.m_buyCountBonusCount,
                entry.m_buyMaxCount
            )
            : "";
    }

    /// <summary>
    /// The texture can arrive after the popup is gone. OrNull is needed before the conditional
    /// access, because ?. tests only the reference and does not treat a destroyed Unity object as
    /// null.
    /// </summary>
    private void LateLicenceIcon(Texture2D texture) => TexItemIcon.OrNull()?.Texture = texture;
}
