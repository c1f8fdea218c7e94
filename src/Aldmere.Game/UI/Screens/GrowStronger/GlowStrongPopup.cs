/*
 * Fills the popup's widgets from one row of the popup table and starts the purchase of the package
 * that the row offers. Init stores the row and its shop entry, then runs the Set and Init steps,
 * which read PopupData, ShopInfo and shortcutList instead of taking arguments, so these must be
 * filled first. Textures may come later through callbacks, which check that the popup still exists
 * before they touch a widget. GlowStrongPopupState creates this view, calls Init, reads the mark
 * on closing and receives the event that OpenPackageBuyPopup sends.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The grow-stronger popup's view: a narrator with a line, a title, the ways that suit the hero now, a mark not to
/// show the popup again for some days, and the package that its row offers, if any.
/// </summary>
public sealed partial class GlowStrongPopup : UIBase
{
    /// <summary>
    /// SetTexTitle puts this between the base URL and the language code, then adds PictureKind: a
    /// code of "en" gives "banner/event_title_stronger_en.png".
    /// </summary>
    private const string TitleBanner = "banner/event_title_stronger_";
    private const string PictureKind = ".png";
    private const string LanguageJoin = "_";
    /// <summary>
    /// One backslash once the escape is read; PriceText replaces a sign equal to it with WonShown.
    /// </summary>
    private const string WonSign = "\\";
    private const string WonShown = "￦";

    /// <summary>
    /// A price type without an entry here, MONEY among them, has no icon, and ShowCurrency then
    /// hides the sprite.
    /// </summary>
    private static readonly Dictionary<ePRICE_TYPE, string> CurrencySprites = new()
    {
        [ePRICE_TYPE.MIREL] = "icon_mirel",
        [ePRICE_TYPE.RUBY] = "icon_ruby",
        [ePRICE_TYPE.DIAMOND] = "icon_diamond",
    };

    [Bind]
    public Label? LblPackageName;

    [Bind]
    public Label? LblPackageDesc;

    [Bind]
    public Label? LblPurchaseBtn;

    [Bind]
    public Picture? TexPackage;

    /// <summary>The offer's row, with its purchase button; hidden for a row that offers no package.</summary>
    [Bind]
    public GameObject? GoPackage;

    /// <summary>The currency of the package's price, beside it; none for a price in money, which shows its sign.</summary>
    [Bind]
    public Sprite? SprPackagePrice;

    [Bind]
    public Picture? TexNpc;

    [Bind]
    public Picture? tex_Title;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblNpcText;

    /// <summary>
    /// The object's active state is itself the mark, with no separate flag: ChangeCheckToggle flips
    /// it and IsCheckNoMore reads it.
    /// </summary>
    [Bind]
    public GameObject? GoCheck;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContents;

    public PopupInfoData? PopupData { get; private set; }

    /// <summary>The offered package's shop entry, or none.</summary>
    public CShopInfo? ShopInfo { get; private set; }

    /// <summary>
    /// One list for the popup's lifetime, refilled in place by Init; the wrap list's real indexes
    /// point into it.
    /// </summary>
    public List<eSHORTCUTS_TYPE> shortcutList { get; } = [];

    /// <summary>Whether the do-not-show-again mark is set.</summary>
    public bool IsCheckNoMore => GoCheck != null && GoCheck.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        // The mark starts unset, so closing the popup without touching it hides nothing on later
        // days.
        GameUtility.SetActive(GoCheck, false);
        PopupData = null;
        ShopInfo = null;
    }

    protected override void OnDestroy()
    {
        TexNpc?.Texture = null;
        base.OnDestroy();
    }

    public void Init(PopupInfoData? data)
    {
        PopupData = data;
        if (data is null)
            return;

        // A codename below 1 stands for a row without a package, so the shop is not asked and
        // ShopInfo becomes null.
        ShopInfo = data.goods_Codename >= 1 ? ShopStateManager.Instance.GetShopInfo(data.goods_Codename) : null;
        // Requests the icon early, under the same URL that OpenPackageBuyPopup later waits for.
        if (ShopInfo is not null)
            WWWTextureManager.Instance.AddTexture(GetIconUrl());

        // The row is looked up again by its index, and only one with at least one shortcut goes on
        // to fill the widgets below.
        if (PopupInfoDataManager.Instance.Get(data.index) is not { shortcuts.Count: > 0 } row)
            return;

        // The list must be refilled before InitGlowStrongSlot, which derives its index range from
        // the count.
        shortcutList.Clear();
        shortcutList.AddRange(row.shortcuts);
        SetShortCutList();
        InitGlowStrongSlot();
        SetTitle();
        SetTexTitle();
        SetNpcIcon();
        SetNpcText();
        InitPackage();
    }

    /// <summary>
    /// The URL doubles as the key for requesting, polling and fetching the icon, so these steps
    /// must all build it here.
    /// </summary>
    public string GetIconUrl() => ShopInfo is null ? "" : EventPanelBase.GetURL() + ShopInfo.m_iconUrl;

    public void ChangeCheckToggle()
    {
        if (GoCheck != null)
            GoCheck.SetActive(!GoCheck.ActiveSelf);
    }

    public void InitGlowStrongSlot()
    {
        if (WrapContents == null)
            return;

        // Both bounds are inclusive: five shortcuts give 0 to 4. Range and callback are set before
        // the reset so that it works with the new row's values.
        WrapContents.MinIndex = 0;
        WrapContents.MaxIndex = shortcutList.Count - 1;
        WrapContents.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContents);
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        // A cell whose index lies outside the list is hidden instead of filled.
        if (GameUtility.OutOfRange(shortcutList, realIndex))
        {
            go.SetActive(false);
            return;
        }

        // Cells are reused, so one hidden earlier for an index out of range must be switched on
        // again.
        go.SetActive(true);
        if (go.GetComponent<GlowStrongPopupSlot>() is { } slot)
            slot.Init(shortcutList[realIndex]);
    }

    public void SetTitle() => LblTitle?.Text = PopupData is null ? "" : PopupData.popup_Title.ToText(eSTRING_TYPE.NONE);

    public void SetTexTitle()
    {
        if (tex_Title is not { } banner)
            return;

        // Clears the old banner first, so that none from an earlier row stays while the new one
        // loads or if none comes.
        banner.Texture = null;
        var url = EventPanelBase.GetURL() + TitleBanner + LanguageUtility.GetLocalizedCodename() + PictureKind;
        WWWTextureManager.Instance.GetTextureOrNone(
            url,
            texture =>
            {
                // The download can end after the popup is gone, or without a texture; in both
                // cases the banner is left alone.
                if (this != null && texture != null)
                    banner.Texture = texture;
            }
        );
    }

    public void SetNpcIcon()
    {
        if (PopupData is null || TexNpc is not { } picture)
            return;

        // The picture can come at once as the return value or later through the callback, so both
        // paths assign it; a null return leaves the widget as it is.
        var shown = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Popup,
            PopupData.npc_Image_File,
            texture =>
            {
                if (this != null)
                    picture.Texture = texture;
            }
        );
        if (shown != null)
            picture.Texture = shown;
    }

    /// <summary>One of the row's two narrator lines, either with an even chance.</summary>
    public void SetNpcText()
    {
        if (PopupData is null)
            return;

        var lines = PopupData.npc_Text_Group;
        var line = Rng.Range(0, 2) == 0 ? lines.npc_Text_1 : lines.npc_Text_2;
        LblNpcText?.Text = line.ToText(eSTRING_TYPE.NONE);
    }

    public void InitPackage()
    {
        // Without both a shop entry and a row, the package area is hidden and its texts and
        // picture are emptied, so nothing of an earlier offer remains.
        var isOffered = ShopInfo is not null && PopupData is not null;
        GameUtility.SetActive(GoPackage, isOffered);
        if (ShopInfo is not { } entry || PopupData is null)
        {
            LblPackageName?.Text = "";
            LblPackageDesc?.Text = "";
            LblPurchaseBtn?.Text = "";
            TexPackage?.Texture = null;
            return;
        }

        LblPackageName?.Text = entry.m_productName;
        LblPackageDesc?.Text = entry.m_productDesc;
        LblPurchaseBtn?.Text = PriceText(entry);
        ShowCurrency(entry);
        InitPackageTex();
    }

    /// <summary>The currency's sign and the price, or the price's own name for an entry without one.</summary>
    public static string PriceText(CShopInfo entry)
    {
        // Only a negative price falls back to the name; zero is still formatted as an amount.
        if (entry.m_priceValue < 0)
            return entry.GetPriceName(null);

        var amount = GameUtility.GetCommaThreeDigits(entry.m_priceValue);
        // Prices in game currency return the bare amount, because ShowCurrency puts the icon
        // beside it; only money gets a sign and two spaces in front.
        if (entry.m_priceType != (int)ePRICE_TYPE.MONEY)
            return amount;

        var sign = ShopStateManager.GetMoneyPriceSign(entry);
        if (sign == WonSign)
            sign = WonShown;

        return $"{sign}  {amount}";
    }

    private void ShowCurrency(CShopInfo entry)
    {
        // The entry keeps its price type as a number; a value without a sprite yields null, which
        // hides the icon and leaves its sprite name unchanged.
        var sprite = CurrencySprites.GetValueOrDefault((ePRICE_TYPE)entry.m_priceType);
        GameUtility.SetActive(SprPackagePrice, sprite is not null);
        if (sprite is not null)
            SprPackagePrice?.SpriteName = sprite;
    }

    public void InitPackageTex()
    {
        if (PopupData is null || TexPackage is not { } picture)
            return;

        var language = ApplicationManager.Instance.LocalInfo.GetLocalizedCodename(false);
        // The localized picture is tried first: "pack" with language "en" asks for "pack_en".
        var localName = PopupData.image_File + LanguageJoin + language;
        var icons = IconTextureManager.Instance;
        var shown = icons.GetTexture(
            IconTexCategory.Popup,
            localName,
            texture =>
            {
                if (this != null)
                    picture.Texture = texture;
            }
        );
        // Until the localized picture is there, the one without a language suffix stands in; the
        // callback above replaces it if the localized one arrives later.
        picture.Texture = shown ?? icons.GetTexture(IconTexCategory.Popup, PopupData.image_File);
    }

    /// <summary>The package's purchase button: its buy popup, once its picture has come.</summary>
    public void OnClickPurchase() => OpenPackageBuyPopup().Forget();

    /// <summary>Waits for the package's picture, then opens the shop's buy popup for it.</summary>
    public async Task OpenPackageBuyPopup()
    {
        // The entry and its URL are held in locals across the wait, so the purchase stays with the
        // package that was clicked.
        if (ShopInfo is not { } entry)
            return;

        var url = GetIconUrl();
        var textures = WWWTextureManager.Instance;
        while (!textures.IsTexture(url))
        {
            await Await.NextFrame();
            // The popup may be closed during the wait; no buy popup is opened then.
            if (this == null)
                return;
        }

        var texture = textures.GetTexture(url);
        // Stored before the event goes out, so that the item's details are in place when the buy
        // popup opens.
        ShopStateManager.Instance.ShopBuyItemInfo = new ShopBuyItemInfo(
            entry.m_productName,
            (eDISPLAY_TAB)entry.m_productType,
            texture,
            url
        );
        // GlowStrongPopupState answers this by opening ShopBuyPackagePopupState with the entry as
        // its parameter.
        UIStateManager.SendEventMessage("OpenGlowStrongBuyPopup", entry);
    }
}
