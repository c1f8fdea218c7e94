/*
 * Lists the guilds by handing WrapList an index range and a callback that fills a view when its
 * index is needed. Init must store the list before it resets the wrap content, because
 * OnInitializeItem reads CurRankingList.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The ranking tab: a line for each guild of the season, in the server's order.</summary>
public sealed class GuildDungeonRankPopupFrameRank : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public GameObject? GoEmptyList;

    public List<GuildDungeon_guildInfo> CurRankingList { get; private set; } = [];

    public void Init(List<GuildDungeon_guildInfo>? list)
    {
        if (list is not { Count: > 0 })
        {
            GameUtility.SetActive(GoEmptyList, true);
            return;
        }

        GameUtility.SetActive(GoEmptyList, false);
        CurRankingList = list;
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        // Both bounds are inclusive: 5 guilds give indices 0 to 4.
        WrapContent.MaxIndex = list.Count - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
    }

    private void OnInitializeItem(GameObject view, int wrapIndex, int realIndex)
    {
        var row = view.GetComponent<GuildDungeonGuildRankItem>();
        // A view whose index falls outside the list, or that lacks the row component, is hidden
        // and not filled.
        var isShown = row != null && realIndex >= 0 && realIndex < CurRankingList.Count;
        view.SetActive(isShown);
        if (isShown)
            row!.Init(CurRankingList[realIndex]);
    }
}
