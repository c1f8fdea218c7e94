namespace Aldmere;

/// <summary>The rewards tab: each bracket of the season's ranks with the guild's share and the member's reward.</summary>
public sealed class GuildDungeonRankPopupFrameReward : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    private readonly List<GuildDungeonRankRewardData> rewards = [];

    public IReadOnlyList<GuildDungeonRankRewardData> Rewards
    {
        get
        {
            if (rewards.Count == 0)
                rewards.AddRange(
                    GuildDungeonRankRewardDataManager
                        .Instance.EntireItems.OfType<GuildDungeonRankRewardData>()
                        .OrderBy(row => row.guild_dungeon_rank)
                );

            return rewards;
        }
    }

    public void Show()
    {
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = Math.Max(Rewards.Count - 1, 0);
        WrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
    }

    private void OnInitializeItem(GameObject view, int wrapIndex, int realIndex)
    {
        var row = view.GetComponent<GuildDungeonRankRewardInfoItem>();
        var isShown = row != null && realIndex >= 0 && realIndex < Rewards.Count;
        view.SetActive(isShown);
        if (isShown)
            row!.Init(Rewards[realIndex]);
    }
}
