/*
 * Fills a shop card from one CShopInfo and answers questions about that entry's bonus and event
 * state. OnEnter stores the entry, hides the card if its schedule has run out, and otherwise hands
 * the entry to the price button before Renewal redraws the remaining parts. Pictures may arrive
 * later through callbacks, which compare their address with the cached ones before touching the
 * card. The entry's m_buyCountBonusCount is shared by the limit text, the countdown and the bonus
 * lookup, so raising it in IsAddBonusIndex changes what they give next.
 */
namespace Aldmere;

/// <summary>
/// One entry of the shop: its picture, name and description, sticker and bonus sticker, the limit counter and term,
/// a countdown, and its price button. The purchase effect reads the entry last bought through it.
/// </summary>
public partial class ShopItem : UIBase
{
    private const int DailyTermText = 8527;
    private const int WeeklyTermText = 8528;
    private const int HalfMonthTermText = 8529;
    private const int MonthTermText = 8530;
    private const int BoughtOfText = 4511;
    private const int ThreeLines = 3;

    [Bind]
    public GameObject? GoEventTime;

    [Bind]
    public GameObject? spr_lightBg;

    [Bind]
    public GameObject? GoNewMark;

    [Bind]
    public GameObject? GoDetailBtn;

    /// <summary>The mark over the picture of what the hero already holds.</summary>
    [Bind]
    public GameObject? GoHeld;

    [Bind]
    public GameObject? GoSticker;

    [Bind]
    public GameObject? GoBonusSticker;

    [Bind]
    public GameObject? go_NamePos_1;

    [Bind]
    public GameObject? go_NamePos_2;

    [Bind]
    public Label? LabelItemName;

    [Bind]
    public Label? LabelInfo;

    [Bind]
    public Label? LabelInfoTriple;

    [Bind]
    public Label? LabelTermInfo;

    [Bind]
    public Label? LabelEventTime;

    [Bind]
    public Label? LabelSticker;

    [Bind]
    public Picture? TextureProduct;

    /// <summary>The card's price button.</summary>
    [Bind]
    public ShopButton? ShopButton;

    [Bind]
    public GameObject? GoBuyCount;

    [Bind]
    public Label? LblBuyCount;

    /// <summary>
    /// These hold the addresses asked for last; a picture that arrives for another address is
    /// ignored.
    /// </summary>
    private string cachedPopupUrl = "";
    private string cachedProductUrl = "";

    /// <summary>
    /// Null until an entry is given, which is why the methods here test it first. The object is
    /// also written to: the countdown clears its discount flag and IsAddBonusIndex raises its
    /// purchase count.
    /// </summary>
    public CShopInfo? ShopInfo { get; set; }

    /// <summary>Set by the screen that shows the entry, for its own use: the entry is a sudden package.</summary>
    public bool IsSuddenPackItem { get; set; }

    /// <summary>The product picture in its plain form, for the purchase popups.</summary>
    public Texture? texPopup { get; set; }

    /// <summary>Shows an entry; a scheduled entry whose time is over hides the card instead.</summary>
    public virtual void OnEnter(CShopInfo shopInfo, bool isSuddenPackItem, int suddenPackageId)
    {
        ShopInfo = shopInfo;
        IsSuddenPackItem = isSuddenPackItem;
        var shop = ShopStateManager.Instance;
        // The comparison is strict: with 60 s to run, the card still shows at 60 elapsed and hides
        // just after. An entry without a recorded start time is not treated as over, because
        // nothing can be subtracted for it.
        var isOver =
            shopInfo.m_displayShowType == (int)eDISPLAY_SHOW_TYPE.SCHEDULE
            && shop.ShopInfoInitTimeDict.ContainsKey(shopInfo.m_templateID)
            && shopInfo.m_displayHideRemainSec < shop.ElapsedOf(shopInfo.m_templateID);
        if (isOver)
        {
            GameObject.SetActive(false);
            return;
        }

        // The button must hold this entry before Renewal, because RenewalTime then shows or hides
        // the button's price label and icon.
        ShopButton?.OnEnter(shopInfo);
        Renewal();
        var isNewDraw =
            shopInfo.m_productType == (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            && RedDotManager.GetActiveRedDot(ServerRedDotType.FREE_CARD_GACHA);
        GameUtility.SetActive(GoNewMark, isNewDraw);
    }

    /// <summary>Draws every part of the card again.</summary>
    public virtual void Renewal()
    {
        if (ShopInfo is not { } entry)
            return;

        GameUtility.SetActive(spr_lightBg, !string.IsNullOrWhiteSpace(entry.m_stickerString));
        RenewalMarks(entry);
        // With 0 elapsed a discount or schedule starts from its full remainder, and LateUpdate
        // corrects it from the real elapsed time.
        RenewalTime(0);
        RenewalTexts(entry);
        RenewalProduct(entry.m_displayTab == (int)eDISPLAY_TAB.Package);
        RenewalTerm(entry);
        RenewalLimit(entry);
    }

    /// <summary>Loads the product's pictures: the plain one for the popups and the card's own, a banner on the package tab.</summary>
    public virtual void RenewalProduct(bool isBanner)
    {
        if (TextureProduct == null || ShopInfo is not { } entry)
            return;

        // A card used again would otherwise show the previous product's picture until the new one
        // has loaded.
        TextureProduct.Texture = null;
        cachedPopupUrl = GetURL() + entry.m_iconUrl;
        // On the package tab "pack.png" becomes "pack_.png". The match is case-sensitive, so a
        // name ending in ".PNG" stays as it is.
        var file = isBanner ? entry.m_iconUrl.Replace(".png", "_.png", StringComparison.Ordinal) : entry.m_iconUrl;
        cachedProductUrl = GetURL() + file;
        // The callbacks capture these locals, not the fields. A captured field would be read when
        // the picture arrives and always equal itself, so a late picture could no longer be told
        // from the current one.
        var popupUrl = cachedPopupUrl;
        var productUrl = cachedProductUrl;
        var pictures = WWWTextureManager.Instance;
        // The call can give null, in which case the popup picture stays null until the callback
        // brings it.
        texPopup = pictures.GetTexture(popupUrl, texture => ShowPopupPicture(popupUrl, texture));
        var shown = pictures.GetTexture(productUrl, texture => ShowProductPicture(productUrl, texture));
        if (shown != null)
            ShowProductPicture(productUrl, shown);
    }

    /// <summary>Whether a point entry's repeated purchase carries a bonus, counted as it is bought.</summary>
    public bool IsAddBonusIndex()
    {
        if (ShopInfo is not { m_buyCountBonusBool: true } entry || entry.m_productType != (int)ePRODUCT_TYPE.POINT_ITEM)
            return false;

        // Asking changes the answer, so call this once per purchase and read BuyCountBonus
        // afterwards: the first purchase raises 0 to 1, which selects the first bonus in the list.
        entry.m_buyCountBonusCount++;
        return true;
    }

    /// <summary>
    /// The count starts at one and the list at zero, so a count of 3 reads index 2. A count of 0,
    /// or one beyond the list's length, gives 0 instead of an index error.
    /// </summary>
    public int BuyCountBonus =>
        ShopInfo is { } entry
        && entry.m_buyCountBonusCount - 1 is var at
        && at >= 0
        && at < entry.m_buyCountBonusList.Count
            ? entry.m_buyCountBonusList[at]
            : 0;

    /// <summary>
    /// Unlike IsAddBonusIndex, this leaves the count alone and so can be asked repeatedly; it
    /// judges the purchase counted last.
    /// </summary>
    public bool IsBonus() =>
        ShopInfo is { m_buyCountBonusBool: true } entry
        && entry.m_productType == (int)ePRODUCT_TYPE.POINT_ITEM
        && BuyCountBonus > 0;

    /// <summary>The entry is scheduled, or its discount still runs.</summary>
    public bool IsEvent() =>
        ShopInfo is { } entry
        && (
            entry.m_displayShowType == (int)eDISPLAY_SHOW_TYPE.SCHEDULE
            || (entry.m_dcBool && entry.m_dcEndRemainSec > ShopStateManager.Instance.ElapsedOf(entry.m_templateID))
        );

    /// <summary>The folder of the server's pictures.</summary>
    public static string GetURL() => TitleManager.PatchUrl;

    private void ShowPopupPicture(string url, Texture2D texture)
    {
        if (url == cachedPopupUrl)
            texPopup = texture;
    }

    private void ShowProductPicture(string url, Texture2D texture)
    {
        if (TextureProduct != null && url == cachedProductUrl)
            TextureProduct.Texture = texture;
    }

    private void RenewalMarks(CShopInfo entry)
    {
        var hasSticker = !string.IsNullOrWhiteSpace(entry.m_stickerString);
        GameUtility.SetActive(GoSticker, hasSticker);
        if (LabelSticker != null)
            LabelSticker.Text = entry.m_stickerString;

        if (GoBonusSticker != null)
            GoBonusSticker.SetActive(HasBonusSticker(entry));

        GameUtility.SetActive(GoHeld, ShopHeldOnce.IsHeld(entry));
    }

    private static bool HasBonusSticker(CShopInfo entry)
    {
        // The bonus is judged from the local data row, not from the server's entry; a missing row
        // or a product_id below 1 means no sticker.
        if (ShopInfoDataManager.Instance.Get(entry.m_templateID) is not { product_id: >= 1 } row)
            return false;

        // A daily package earns the sticker through gold or rubies among its instant rewards, an
        // item package through at least one real item flagged as bonus. Other product types have
        // none.
        return row.product_Type switch
        {
            ePRODUCT_TYPE.DAILY_PACKAGE => DailyPackageDataManager.Instance.Get(row.product_id) is { } daily
                && daily.instant_reward.Any(reward => reward.RewardType is eREWARD_TYPE.GOLD or eREWARD_TYPE.RUBY),
            ePRODUCT_TYPE.PACKAGE_ITEM => ItemPackageDataManager.Instance.Get(row.product_id) is { } package
                && package.package_group.Any(item => item.packageType != ePACKAGE_TYPE.NONE && item.isBonusList),
            _ => false,
        };
    }

    private void RenewalTexts(CShopInfo entry)
    {
        if (LabelItemName != null)
        {
            LabelItemName.Text = entry.m_productName;
            // The same condition shows the purchase counter in RenewalLimit, so the name's place
            // depends on whether the counter is there.
            var anchor = entry.m_buyType != (int)eBUY_TYPE.NONE ? go_NamePos_1 : go_NamePos_2;
            if (anchor != null)
            {
                // Passing false keeps the label's local values instead of its place in the world,
                // and zeroing the position then sets it exactly on the anchor.
                LabelItemName.Transform.SetParent(anchor.Transform, false);
                LabelItemName.Transform.LocalPosition = Vector3.Zero;
            }
        }

        if (LabelInfo == null || LabelInfoTriple == null)
            return;

        // Lines are counted by line feeds: "a\nb" gives 2 and uses LabelInfo, "a\nb\nc" gives 3
        // and uses LabelInfoTriple. A trailing line feed counts as one more line.
        var isLong = entry.m_productDesc.Split('\n').Length >= ThreeLines;
        LabelInfo.GameObject.SetActive(!isLong);
        LabelInfoTriple.GameObject.SetActive(isLong);
        ShopDescriptions.Show(isLong ? LabelInfoTriple : LabelInfo, entry.m_productDesc);
    }

    private void RenewalTerm(CShopInfo entry)
    {
        if (LabelTermInfo == null)
            return;

        var isTerm = entry.m_buyType is (int)eBUY_TYPE.TERM_PRODUCT or (int)eBUY_TYPE.COMPLETE_TERM_PRODUCT;
        LabelTermInfo.GameObject.SetActive(isTerm);
        // An unlisted term type gives null, and the label's text is then left untouched.
        int? text = (eBUY_TERM_TYPE)entry.m_buyTermType switch
        {
            eBUY_TERM_TYPE.DAILY => DailyTermText,
            eBUY_TERM_TYPE.WEEKLY => WeeklyTermText,
            eBUY_TERM_TYPE.HALF_MONTH => HalfMonthTermText,
            eBUY_TERM_TYPE.MONTH => MonthTermText,
            _ => null,
        };
        if (text is { } id)
            LabelTermInfo.Text = id.ToText(eSTRING_TYPE.UI);
    }

    private void RenewalLimit(CShopInfo entry)
    {
        var isLimited = entry.m_buyType != (int)eBUY_TYPE.NONE;
        GameUtility.SetActive(GoBuyCount, isLimited);
        if (LblBuyCount == null)
            return;

        // The text receives the purchases made first and the limit second, so 2 bought of 5 passes
        // 2 and 5. Unlimited entries and licence entries get an empty text.
        LblBuyCount.Text =
            !isLimited || entry.m_productType == (int)ePRODUCT_TYPE.ADVR_NFT_LICENSE
                ? ""
                : string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    BoughtOfText.ToText(eSTRING_TYPE.UI),
                    entry.m_buyCountBonusCount,
                    entry.m_buyMaxCount
                );
    }
}
