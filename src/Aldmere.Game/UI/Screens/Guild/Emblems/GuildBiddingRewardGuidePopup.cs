namespace Aldmere;

/// <summary>The reward guide's view: one row for each grade of the emblem rank table, in its order.</summary>
public sealed class GuildBiddingRewardGuidePopup : UIBase
{
    private const int TitleText = 1260;

    /// <summary>The grades that every guide shows, filled afresh each time one opens.</summary>
    public static List<GuildEmblemRankData> rewardInfos { get; } = [];

    [Bind]
    public Label popupTitle = null!;

    [Bind]
    public ScrollView scrollView = null!;

    [Bind]
    public WrapList wrapContent = null!;

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        popupTitle.Text = TitleText.ToText(eSTRING_TYPE.UI);
        wrapContent.MinIndex = 0;
        wrapContent.OnInitializeItem = OnInitializeItem;
    }

    public void Init()
    {
        rewardInfos.Clear();
        rewardInfos.AddRange(GuildEmblemRankDataManager.Instance.EntireItems);
        wrapContent.MaxIndex = Math.Max(rewardInfos.Count - 1, 0);
        wrapContent.ResetToStart();
        scrollView.ResetPosition();
        wrapContent.Refresh();
    }

    private static void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null || row.GetComponent<GuildRewardListSlot>() is not { } slot)
            return;

        var has = realIndex >= 0 && realIndex < rewardInfos.Count;
        row.SetActive(has);
        if (has)
            slot.Init(rewardInfos[realIndex]);
    }
}
