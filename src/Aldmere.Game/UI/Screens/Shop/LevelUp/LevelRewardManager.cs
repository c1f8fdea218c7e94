namespace Aldmere;

/// <summary>
/// The level-up package screen: the free rewards and the package rewards, each sorted with what is still to be
/// received first and by level, and the package's price and buy button, which stays dimmed once it is bought.
/// </summary>
public sealed class LevelRewardManager : Behaviour
{
    [Bind]
    public ScrollView? FreeRewardSV;

    [Bind]
    public WrapList? FreeRewardWC;

    [Bind]
    public ScrollView? PayRewardSV;

    [Bind]
    public WrapList? PayRewardWC;

    [Bind]
    public Label? LblPayBtn;

    /// <summary>The price's currency icon, for a package priced in gold or rubies.</summary>
    [Bind]
    public Sprite? SprPayBtn;

    [Bind]
    public UICommonTab? BuyBtn;

    public List<LevelUpMissionData> FreeList { get; private set; } = [];

    public List<LevelUpMissionData> PayList { get; private set; } = [];

    public Texture? TexShopInfoIcon { get; private set; }

    private static LevelRewardData Package => VData.Instance.LevelUpPackageData;

    protected override void Awake()
    {
        base.Awake();
        Bind(FreeRewardWC, FreeOnInitializeItem);
        Bind(PayRewardWC, PayOnInitializeItem);
    }

    private static void Bind(WrapList? list, Action<GameObject, int, int> fill)
    {
        if (list == null)
            return;

        list.MinIndex = 0;
        list.OnInitializeItem = fill;
    }

    public void OnEnter()
    {
        LabelInit();
        ReflashList();
    }

    /// <summary>The price: the store's sign and the amount, or the currency's icon and the amount.</summary>
    public void LabelInit()
    {
        if (LblPayBtn == null || Package.GetLevelUpPackageShopItem() is not { } entry)
            return;

        LblPayBtn.Text = PriceText(entry);
        var icon = ShopButton.CurrencyIconOf((ePRICE_TYPE)entry.m_priceType);
        GameUtility.SetActive(SprPayBtn, icon != null && entry.m_priceValue >= 0);
        if (SprPayBtn != null && icon != null)
            SprPayBtn.SpriteName = icon;
    }

    public static string PriceText(CShopInfo entry)
    {
        if (entry.m_priceValue < 0)
            return entry.GetPriceName("");

        var amount = GameUtility.GetCommaThreeDigits((long)Math.Round(entry.m_priceValue, MidpointRounding.ToEven));
        return string.Format("{0} {1}", ShopButton.ShownMoneySign(entry), amount).TrimStart();
    }

    public void ReflashList()
    {
        BuyBtn.OrNull()?.SetEnable(!Package.IsBuyPackage());
        FreeList = GetLevelUpPackageList(Package.MissionDatas, isFree: true);
        PayList = GetLevelUpPackageList(Package.MissionDatas, isFree: false);
        Show(FreeRewardSV, FreeRewardWC, FreeList);
        Show(PayRewardSV, PayRewardWC, PayList);
    }

    private static void Show(ScrollView? view, WrapList? list, List<LevelUpMissionData> rewards)
    {
        if (list == null)
            return;

        list.MaxIndex = rewards.Count - 1;
        list.ResetToStart();
        view?.ResetPosition();
        list.Refresh();
    }

    /// <summary>The free rewards (no package needed) or the package rewards, to be received first, then by level.</summary>
    public static List<LevelUpMissionData> GetLevelUpPackageList(List<LevelUpMissionData> rewardList, bool isFree)
    {
        var rewards = rewardList
            .Where(reward => reward.MissionData is { } row && (row.cash_item_index <= 0) == isFree)
            .ToList();
        rewards.Sort(LevelUpPackageListItemSorting);
        return rewards;
    }

    public static int LevelUpPackageListItemSorting(LevelUpMissionData a, LevelUpMissionData b)
    {
        var received = a.IsReward.CompareTo(b.IsReward);
        return received != 0
            ? received
            : (a.MissionData?.object_level ?? 0).CompareTo(b.MissionData?.object_level ?? 0);
    }

    public void FreeOnInitializeItem(GameObject row, int wrapIndex, int realIndex) => Fill(row, FreeList, realIndex);

    public void PayOnInitializeItem(GameObject row, int wrapIndex, int realIndex) => Fill(row, PayList, realIndex);

    private static void Fill(GameObject row, List<LevelUpMissionData> rewards, int realIndex)
    {
        var isShown = realIndex >= 0 && realIndex < rewards.Count;
        row.SetActive(isShown);
        if (isShown)
            row.GetComponent<LevelRewardItem>()?.OnEnter(rewards[realIndex]);
    }

    /// <summary>Fetches the package's picture for the buy popup, then opens it; a picture for an older address is dropped.</summary>
    public void OnBuyClick()
    {
        if (Package.GetLevelUpPackageShopItem() is not { } entry)
            return;

        var url = GetURL() + entry.m_iconUrl;
        WWWTextureManager.Instance.GetTextureOrNone(url, texture => OnPicture(url, texture));
    }

    private void OnPicture(string url, Texture? texture)
    {
        if (Package.GetLevelUpPackageShopItem() is not { } entry || url != GetURL() + entry.m_iconUrl)
            return;

        TexShopInfoIcon = texture;
        ShopStateManager.Instance.ShopBuyItemInfo = new ShopBuyItemInfo(
            entry.m_productName,
            (eDISPLAY_TAB)entry.m_productType,
            texture,
            url
        );
        UIStateManager.SendEventMessage("OpenBuyPopup", entry);
    }

    public static string GetURL() => ShopItem.GetURL();
}
