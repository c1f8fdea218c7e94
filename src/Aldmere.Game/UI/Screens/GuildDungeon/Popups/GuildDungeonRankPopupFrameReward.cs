/*
 * Lists the reward brackets from the game data, lowest rank value first, through a WrapList that
 * asks OnInitializeItem to fill each view. GuildDungeonRankPopup calls Show each time the rewards
 * tab opens, while the sorted rows are kept after the first read.
 */
namespace Aldmere;

/// <summary>The rewards tab: each bracket of the season's ranks with the guild's share and the member's reward.</summary>
public sealed class GuildDungeonRankPopupFrameReward : Behaviour
{
    [Bind]
    public ScrollView? sampleScrollView;

    [Bind]
    public WrapList? sampleWrapContent;

    private readonly List<GuildDungeonRankRewardData> _rewards = [];

    public IReadOnlyList<GuildDungeonRankRewardData> Rewards
    {
        get
        {
            // Filled on first use and then reused; as long as the list is empty, each read queries
            // the data again.
            if (_rewards.Count == 0)
                _rewards.AddRange(
                    GuildDungeonRankRewardDataManager
                        .Instance.EntireItems.OfType<GuildDungeonRankRewardData>()
                        .OrderBy(row => row.guild_dungeon_rank)
                );

            return _rewards;
        }
    }

    public void Show()
    {
        if (sampleWrapContent == null)
            return;

        sampleWrapContent.MinIndex = 0;
        // With no rewards the last index is 0, not -1; view 0 is then hidden by the range check in
        // OnInitializeItem.
        sampleWrapContent.MaxIndex = Math.Max(Rewards.Count - 1, 0);
        sampleWrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(sampleScrollView, sampleWrapContent);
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
