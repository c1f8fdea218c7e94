/*
 * Cuts the contents of one of three sources into lines and shows them in a wrapping list. Each
 * Init overload checks its source, sets the title, stores the split lines in the list kept for
 * that source, and then calls the matching list method, which hands the line count and a fill
 * callback to Show. The callbacks read the stored list by real index whenever they are called, so
 * the list has to be assigned before Show runs.
 */
namespace Aldmere;

/// <summary>What a package, a daily package or a completion reward holds, five things to a line.</summary>
public sealed class ShopPackageListPopup : UIBase
{
    public const int SLOT_COUNT_PER_LINE = 5;
    private const int CompleteRewardTitle = 8790;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public List<List<PackageItem>> PackItemList { get; private set; } = [];

    public List<List<RewardData>> ComplateRewardList { get; private set; } = [];

    public List<List<ShopDailyPackageRewardInfo>> DPackItemList { get; private set; } = [];

    public void Init(ItemPackageData? package)
    {
        // A null package or one with an empty group returns here, before the title or the stored
        // lines are touched.
        if (package is not { package_group.Count: > 0 })
            return;

        LblTitle?.Text = package.item_package_name >= 1 ? package.item_package_name.ToText(eSTRING_TYPE.NONE) : "";
        // Twelve things, for example, take three lines, the last with two things in it.
        PackItemList = PackageLines.Split(PackageLines.ThingsOf(package), SLOT_COUNT_PER_LINE);
        InitPackageList();
    }

    public void Init(DailyPackageData? package)
    {
        // Either reward list is enough on its own; only a package with both empty is turned away.
        if (package is null || (package.instant_reward.Count == 0 && package.daily_reward.Count == 0))
            return;

        LblTitle?.Text = package.daily_package_name.ToText(eSTRING_TYPE.NONE);
        DPackItemList = PackageLines.Split(PackageLines.RewardsOf(package), SLOT_COUNT_PER_LINE);
        InitDailyPackageList();
    }

    public void Init(CompleteShopData? complete)
    {
        if (complete is not { complete_store_reward_type_group.Count: > 0 })
            return;

        LblTitle?.Text = CompleteRewardTitle.ToText(eSTRING_TYPE.UI);
        ComplateRewardList = PackageLines.Split(complete.complete_store_reward_type_group, SLOT_COUNT_PER_LINE);
        InitCompleteRewardList();
    }

    public void InitPackageList() => Show(PackItemList.Count, OnInitializePackageItem);

    public void InitDailyPackageList() => Show(DPackItemList.Count, OnInitializeDailyPackageItem);

    public void InitCompleteRewardList() => Show(ComplateRewardList.Count, OnInitializeCompleteRewardItem);

    public void OnInitializePackageItem(GameObject row, int wrapIndex, int realIndex) =>
        PackageLines.Fill(row, realIndex, PackItemList, (line, things) => line.Init(things));

    public void OnInitializeDailyPackageItem(GameObject row, int wrapIndex, int realIndex) =>
        PackageLines.Fill(row, realIndex, DPackItemList, (line, rewards) => line.Init(rewards));

    public void OnInitializeCompleteRewardItem(GameObject row, int wrapIndex, int realIndex) =>
        PackageLines.Fill(row, realIndex, ComplateRewardList, (line, rewards) => line.Init(rewards));

    private void Show(int lineCount, Action<GameObject, int, int> fill)
    {
        WrapContent?.MinIndex = 0;
        PackageLines.Show(ScrollView, WrapContent, lineCount, fill);
    }
}
