/*
 * Turns a shop entry into lines for the recycling list. InitContents looks up the entry's table
 * row, and the row's product type decides which of three lists is filled: PackItemList,
 * DPackItemList or adventureLicenseBonus. ShowLines then sizes the scroll list to the line count
 * and hands it a callback that fills each line on demand. The callbacks read the lists when a line
 * is drawn, so a list must be filled before its lines are shown, and its count must not change
 * afterwards without showing them again.
 */
using AldNet;

namespace Aldmere;

// The package popup's list of what the entry holds: a package's things, a daily package's rewards, or a pass
// licence's two rewards, one to a line.
public sealed partial class ShopBuyPackagePopup
{
    private const int LicenceRewards = 2;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public List<List<PackageItem>> PackItemList { get; private set; } = [];

    public List<List<ShopDailyPackageRewardInfo>> DPackItemList { get; private set; } = [];

    /// <summary>
    /// The 2 is only the starting capacity. The list is kept between entries, so both fill methods
    /// clear it first.
    /// </summary>
    public List<RewardData> adventureLicenseBonus { get; } = new(LicenceRewards);

    /// <summary>Says that nothing comes with the product, when it lists nothing.</summary>
    [Bind]
    public GameObject? GoNoContents;

    protected override void Awake()
    {
        base.Awake();
        WrapContent?.MinIndex = 0;
    }

    private void InitContents(CShopInfo entry)
    {
        // Both lists start afresh, so a package missing from its table shows no lines instead of
        // those of the entry before.
        PackItemList = [];
        DPackItemList = [];
        // An entry without a table row, or whose row has no positive product_id, has nothing to
        // look up and shows as empty.
        if (ShopInfoDataManager.Instance.Get(entry.m_templateID) is not { product_id: > 0 } row)
        {
            ShowLines(0, HideLine);
            return;
        }

        switch (row.product_Type)
        {
            case ePRODUCT_TYPE.PACKAGE_ITEM:
                // With four slots to a line, six things make two lines, of four and of two.
                // ShowLines is given the number of lines, 2, and not the number of things.
                if (ItemPackageDataManager.Instance.Get(row.product_id) is { } package)
                    PackItemList = PackageLines.Split(PackageLines.ThingsOf(package), SlotCountPerLine);

                InitPackageList();
                break;
            case ePRODUCT_TYPE.DAILY_PACKAGE:
                if (DailyPackageDataManager.Instance.Get(row.product_id) is { } daily)
                    DPackItemList = PackageLines.Split(PackageLines.RewardsOf(daily), SlotCountPerLine);

                InitDailyPackageList();
                break;
            case ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE:
                FillLicence(
                    AdventureEventData.CurrSchedule?.LicenseReward1,
                    AdventureEventData.CurrSchedule?.LicenseReward2
                );
                break;
            case ePRODUCT_TYPE.ADVR_NFT_LICENSE:
                FillLicence(
                    AdventureEventData.CurrScheduleNFT?.license_reward1,
                    AdventureEventData.CurrScheduleNFT?.license_reward2
                );
                break;
            case ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE:
                FillGrowLicence(AdventureEventConfigData.EventType.Level);
                break;
            case ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE:
                FillGrowLicence(AdventureEventConfigData.EventType.Scenario);
                break;
            default:
                ShowLines(0, HideLine);
                break;
        }
    }

    public void InitPackageList() => ShowLines(PackItemList.Count, OnInitializePackageItem);

    public void InitDailyPackageList() => ShowLines(DPackItemList.Count, OnInitializeDailyPackageItem);

    /// <summary>
    /// Counts rewards directly, since each takes a line of its own; the callback wraps the single
    /// reward in a list for the line's Init.
    /// </summary>
    public void InitAdventureLicensePackageList() => ShowLines(adventureLicenseBonus.Count, OnInitializeLicenceItem);

    private void OnInitializePackageItem(GameObject row, int wrapIndex, int realIndex) =>
        PackageLines.Fill(row, realIndex, PackItemList, (line, things) => line.Init(things));

    private void OnInitializeDailyPackageItem(GameObject row, int wrapIndex, int realIndex) =>
        PackageLines.Fill(row, realIndex, DPackItemList, (line, rewards) => line.Init(rewards));

    private void OnInitializeLicenceItem(GameObject row, int wrapIndex, int realIndex) =>
        PackageLines.Fill(row, realIndex, adventureLicenseBonus, (line, reward) => line.Init([reward]));

    /// <summary>
    /// Used when there are no lines: whatever line the list still asks to have filled is switched
    /// off, so no old contents stay in view.
    /// </summary>
    private static void HideLine(GameObject row, int wrapIndex, int realIndex) => row.SetActive(false);

    // The lines of what the product holds; with none, the word that nothing comes with it stands in their place.
    private void ShowLines(int count, Action<GameObject, int, int> fill)
    {
        PackageLines.Show(ScrollView, WrapContent, count, fill);
        GameUtility.SetActive(GoNoContents, count == 0);
    }

    private void FillLicence(RewardData? first, RewardData? second)
    {
        adventureLicenseBonus.Clear();
        // The pattern turns away a null reward as well as one with a count of zero. If the first
        // has count 0 and the second 5, the list holds one line, for the second.
        if (first is { rewardCount: > 0 })
            adventureLicenseBonus.Add(first);

        if (second is { rewardCount: > 0 })
            adventureLicenseBonus.Add(second);

        InitAdventureLicensePackageList();
    }

    /// <summary>A growth pass licence: the rewards of the first licence that its pass rows list.</summary>
    private void FillGrowLicence(AdventureEventConfigData.EventType type)
    {
        adventureLicenseBonus.Clear();
        if (
            AdventureEventConfigDataManager.Instance.TryGetValue(type, out var rows)
            && rows.FirstOrDefault() is { Key: not 0, Value: { } pass }
        )
        {
            adventureLicenseBonus.Add(pass.LicenseReward1);
            adventureLicenseBonus.Add(pass.LicenseReward2);
        }

        InitAdventureLicensePackageList();
    }
}
