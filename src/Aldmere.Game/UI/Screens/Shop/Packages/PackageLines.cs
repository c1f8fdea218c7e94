namespace Aldmere;

/// <summary>How the package popups break contents into lines and show them in their recycling lists.</summary>
public static class PackageLines
{
    /// <summary>The things in order, a new line begun whenever the last one holds <paramref name="perLine"/>.</summary>
    public static List<List<T>> Split<T>(IEnumerable<T> things, int perLine)
    {
        var lines = new List<List<T>>();
        foreach (var thing in things)
        {
            if (lines.Count == 0 || lines[^1].Count >= perLine)
                lines.Add([]);

            lines[^1].Add(thing);
        }

        return lines;
    }

    /// <summary>A package's things; the empty entries of its table row take no place.</summary>
    public static IEnumerable<PackageItem> ThingsOf(ItemPackageData package) =>
        package.package_group.Where(entry => entry.packageType != ePACKAGE_TYPE.NONE);

    /// <summary>A daily package's rewards: those paid at once first, then those of each day; gold and rubies are bonuses.</summary>
    public static IEnumerable<ShopDailyPackageRewardInfo> RewardsOf(DailyPackageData package)
    {
        foreach (var reward in package.instant_reward.Where(IsReward))
            yield return new ShopDailyPackageRewardInfo(reward, false, 0, IsBonus(reward));

        foreach (var reward in package.daily_reward.Where(IsReward))
            yield return new ShopDailyPackageRewardInfo(reward, true, package.day, IsBonus(reward));
    }

    /// <summary>Sizes the list to its lines, lets it scroll only when they do not fit, and starts it at the top.</summary>
    public static void Show(ScrollView? scroll, WrapList? list, int lineCount, Action<GameObject, int, int> fill)
    {
        if (list is null)
            return;

        WidgetUtility.SetEnableScrollView(scroll, list, lineCount);
        list.MaxIndex = lineCount - 1;
        list.OnInitializeItem = fill;
        WidgetUtility.ResetWrapContent(scroll, list);
        list.Refresh();
    }

    /// <summary>Fills one line of a list, or hides it past the last line.</summary>
    public static void Fill<T>(GameObject row, int realIndex, List<T> lines, Action<ShopPackageInfoSlotLine, T> init)
    {
        if (row.GetComponent<ShopPackageInfoSlotLine>() is not { } line)
            return;

        var shown = realIndex >= 0 && realIndex < lines.Count;
        row.SetActive(shown);
        if (shown)
            init(line, lines[realIndex]);
    }

    private static bool IsReward(RewardData? reward) => reward is { rewardType: not 0 };

    private static bool IsBonus(RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType is eREWARD_TYPE.GOLD or eREWARD_TYPE.RUBY;
}
