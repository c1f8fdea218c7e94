namespace Aldmere;

/// <summary>The reward guide's view: one row for each grade of the emblem rank table, in its order.</summary>
public sealed class GuildBiddingRewardGuidePopup : UIBase
{
    [Bind]
    public ScrollView scrollView = null!;

    [Bind]
    public WrapList wrapContent = null!;

    private static IReadOnlyList<GuildEmblemRankData> RewardInfos => GuildEmblemRankDataManager.Instance.Emblems;

    public void Init()
    {
        wrapContent.MinIndex = 0;
        wrapContent.OnInitializeItem = OnInitializeItem;
        wrapContent.MaxIndex = Math.Max(RewardInfos.Count - 1, 0);
        wrapContent.ResetToStart();
        scrollView.ResetPosition();
        wrapContent.Refresh();
    }

    private static void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null || row.GetComponent<GuildRewardListSlot>() is not { } slot)
            return;

        var has = realIndex >= 0 && realIndex < RewardInfos.Count;
        row.SetActive(has);
        if (has)
            slot.Set(RewardInfos[realIndex]);
    }
}
