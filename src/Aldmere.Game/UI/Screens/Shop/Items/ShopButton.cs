namespace Aldmere;

/// <summary>
/// The price button of a shop entry: the currency's icon and the price, a free draw's word or the days left on a
/// running benefit, the discount badge while a discount runs, and a dim cover while the entry cannot be bought.
/// </summary>
public sealed partial class ShopButton : UIBase
{
    private const int FreeDrawText = 52091;
    private const int NoPremiumText = 33012;
    private const int PremiumDrawsText = 799950;
    private const int DaysLeftText = 33018;
    private const int DaysText = 98401;
    private const int WaitingInMailText = 40000086;
    private const float IconShift = 10;
    private const float PriceRaise = 9;
    private const float DiscountUnit = 0.0001f;
    private const int SecondsPerDay = 86400;

    [Bind]
    public VButton? Button;

    [Bind]
    public GameObject? GoSale;

    [Bind]
    public GameObject? GoDim;

    [Bind]
    public Label? LabelSale;

    [Bind]
    public Sprite? SpritePrice;

    [Bind]
    public Label? LabelPrice;

    public Vector3 StartLabelPosition { get; private set; }

    /// <summary>Whether the price drawn has a currency: a state such as "in the mailbox" or days left has none.</summary>
    public bool IsPriceIconDrawn { get; private set; }

    public CShopInfo? ShopInfo { get; private set; }

    /// <summary>Whole days left on the player's running daily package bought through this entry.</summary>
    public int DailyPackageBuyableDay { get; private set; }

    /// <summary>Whole days of the player's running premium of this entry beyond one premium period.</summary>
    public int PremiumBuyableDay { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (LabelPrice != null)
            StartLabelPosition = LabelPrice.Transform.LocalPosition;
    }

    /// <summary>Shows the price of an entry, then its discount with no time elapsed.</summary>
    public void OnEnter(CShopInfo? shopInfo)
    {
        ShopInfo = shopInfo;
        DailyPackageBuyableDay = DailyPackageDays(shopInfo);
        PremiumBuyableDay = PremiumDays(shopInfo);
        if (shopInfo is null)
            return;

        DrawPrice(shopInfo);
        DrawDiscount(shopInfo, 0);
    }

    /// <summary>Whether the discount still runs, counted from when the list arrived.</summary>
    public bool IsSale() =>
        ShopInfo is { m_dcBool: true } entry
        && entry.m_dcEndRemainSec > ShopStateManager.Instance.ElapsedOf(entry.m_templateID);

    /// <summary>Whether the entry waits for its free draw, so that a press only says so.</summary>
    public bool IsRemainTime() =>
        (ePRODUCT_TYPE?)ShopInfo?.m_productType switch
        {
            ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM => !ShopStateManager.Instance.IsAvailable(ShopInfo!.m_templateID),
            ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM => PeriodBuffManager.Instance.PremiumList.Count > 0
                && PeriodBuffManager.Instance.GetDailyFreeGachaCount() < 1
                && ShopInfo!.m_freeCardRemainSeconds > 0,
            _ => false,
        };

    /// <summary>Hours, minutes and seconds, each followed by its sign.</summary>
    public static string GetRemainTimeStr(int remainSecs)
    {
        var span = TimeSpan.FromSeconds(remainSecs);
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}{1} {2}{3} {4}{5}",
            (int)span.TotalHours,
            12066.ToText(eSTRING_TYPE.UI),
            span.Minutes.ToString("d2", System.Globalization.CultureInfo.InvariantCulture),
            12067.ToText(eSTRING_TYPE.UI),
            span.Seconds.ToString("d2", System.Globalization.CultureInfo.InvariantCulture),
            12070.ToText(eSTRING_TYPE.UI)
        );
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (
            ShopInfo is not { } entry
            || !ShopStateManager.Instance.ShopInfoInitTimeDict.ContainsKey(entry.m_templateID)
        )
            return;

        if (IsSale())
            DrawDiscount(entry, (int)ShopStateManager.Instance.ElapsedOf(entry.m_templateID));

        if (entry.m_productType == (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM && LabelPrice != null)
            LabelPrice.Text = FreeDrawText.ToText(eSTRING_TYPE.UI);

        GameUtility.SetActive(GoDim, entry.IsDim());
        LetWaitingTapsThrough();
    }

    /// <summary>
    /// A sold-out entry's cover takes its taps; a free draw that waits lets them through to its button, which says how
    /// long is left.
    /// </summary>
    private void LetWaitingTapsThrough()
    {
        if (GoDim?.GetComponent<BoxCollider>() is { } cover)
            cover.Enabled = !IsRemainTime();
    }

    private void DrawPrice(CShopInfo entry)
    {
        if (LabelPrice != null)
            LabelPrice.Transform.LocalPosition = Vector3.Zero;

        if (Button != null)
            Button.IsEnabled = true;

        GameUtility.SetActive(SpritePrice, false);
        var type = (ePRODUCT_TYPE)entry.m_productType;
        var text =
            ShopHeldOnce.IsHeld(entry) ? HeldText()
            : type is ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM ? FreePriceText(entry)
            : NormalPriceText(entry);
        if (LabelPrice == null)
            return;

        LabelPrice.Text = text;
        var hasIcon = SpritePrice != null && SpritePrice.GameObject.ActiveSelf;
        IsPriceIconDrawn = hasIcon;
        var at = LabelPrice.Transform.LocalPosition;
        LabelPrice.Transform.LocalPosition = new Vector3(hasIcon ? IconShift : 0, at.Y, at.Z);
    }

    /// <summary>What the hero holds has no price: the board's check and the word for it stand in its place.</summary>
    private string HeldText()
    {
        if (SpritePrice != null)
        {
            SpritePrice.SpriteName = ShopHeldOnce.HeldIcon;
            SpritePrice.GameObject.SetActive(true);
        }

        return ShopHeldOnce.HeldText.ToText(eSTRING_TYPE.UI);
    }

    private static string FreePriceText(CShopInfo entry)
    {
        if (entry.m_productType == (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM)
            return FreeDrawText.ToText(eSTRING_TYPE.UI);

        var premiums = PeriodBuffManager.Instance.PremiumList;
        if (premiums.Count == 0)
            return NoPremiumText.ToText(eSTRING_TYPE.UI);

        var total = premiums.Sum(premium => Math.Max(premium.GetTableData()?.premium_card_gacha_count ?? 0, 0));
        var used = premiums.Sum(premium => premium.ServerData.m_freecardGetCount);
        return Format(PremiumDrawsText, Math.Max(total - used, 0), total);
    }

    private string NormalPriceText(CShopInfo entry)
    {
        var user = VData.Instance.UserData;
        if (DailyPackageBuyableDay > 0)
            return DaysLeft(DailyPackageBuyableDay);

        if (user.HasMailPackage(entry.m_templateID, ePRODUCT_TYPE.DAILY_PACKAGE))
            return WaitingInMailText.ToText(eSTRING_TYPE.UI);

        if (PremiumBuyableDay > 0)
            return DaysLeft(PremiumBuyableDay);

        if (user.HasMailPackage(entry.m_templateID, ePRODUCT_TYPE.PREMIUM))
            return WaitingInMailText.ToText(eSTRING_TYPE.UI);

        if (entry.m_priceValue < 0)
            return entry.GetPriceName("");

        var value = entry.m_priceValue;
        if (IsSale())
            value += value * (entry.m_dcPercent * -DiscountUnit);

        var amount = GameUtility.GetCommaThreeDigits((long)Math.Round(value, MidpointRounding.ToEven));
        var priceType = (ePRICE_TYPE)entry.m_priceType;
        if (priceType == ePRICE_TYPE.MONEY)
            return StorePrice(entry, amount);

        if (CurrencyIcons.TryGetValue(priceType, out var icon) && SpritePrice != null)
        {
            SpritePrice.SpriteName = icon;
            SpritePrice.GameObject.SetActive(true);
        }

        return amount;
    }

    private void DrawDiscount(CShopInfo entry, int subSecond)
    {
        var hasBadge =
            (int)(entry.m_dcEndRemainSec - subSecond) >= 1
            && IsSale()
            && DailyPackageBuyableDay == 0
            && PremiumBuyableDay == 0
            && !ShopHeldOnce.IsHeld(entry);
        GameUtility.SetActive(GoSale, hasBadge);
        if (LabelPrice != null)
        {
            var at = LabelPrice.Transform.LocalPosition;
            LabelPrice.Transform.LocalPosition = new Vector3(at.X, hasBadge ? PriceRaise : 0, 0);
        }

        if (!hasBadge)
            return;

        LabelSale?.Text = DiscountText(entry.m_dcPercent);
    }

    /// <summary>A discount in ten-thousandths as the game writes a share, the sign right after the figure: "25%".</summary>
    public static string DiscountText(int discount) => (discount * DiscountUnit).ToString("P0", PercentForm);

    private static readonly System.Globalization.NumberFormatInfo PercentForm = new() { PercentPositivePattern = 1 };

    private static string DaysLeft(int days) => Format(DaysLeftText, $"{days}{DaysText.ToText(eSTRING_TYPE.UI)}");

    private static string Format(int text, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text.ToText(eSTRING_TYPE.UI), values);

    private static int DailyPackageDays(CShopInfo? entry)
    {
        if (entry?.m_productType != (int)ePRODUCT_TYPE.DAILY_PACKAGE)
            return 0;

        var running = PeriodBuffManager
            .Instance.GetValidPackageList()
            .Find(package =>
                package.GetTableData()?.daily_package_info is >= 1 and var shop && shop == entry.m_templateID
            );
        return running is null ? 0 : (int)(running.GetRemainTime() / SecondsPerDay);
    }

    private static int PremiumDays(CShopInfo? entry)
    {
        var premiums = PeriodBuffManager.Instance.PremiumList;
        if (entry?.m_productType != (int)ePRODUCT_TYPE.PREMIUM || premiums.Count == 0)
            return 0;

        var running = premiums.Find(premium =>
            premium.GetTableData()?.premium_info is >= 1 and var shop && shop == entry.m_templateID
        );
        var period = PremiumDataManager.Instance.Get(entry.m_productId)?.day ?? 0;
        return running is null ? 0 : Math.Max((int)(running.GetRemainTime() / SecondsPerDay) - period, 0);
    }
}
