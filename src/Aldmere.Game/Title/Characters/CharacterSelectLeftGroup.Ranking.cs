/*
 * Shows a ranking in a wrapping list: RefreshRankList stores the rows and sets the index range,
 * and OnInitialize fills a row object when the list asks for one.
 */
namespace Aldmere;

// The season ranking of the class on show, with the account's own row above it.
public sealed partial class CharacterSelectLeftGroup
{
    private List<CRankInfo> rankingList = [];

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? wrapContent;

    [Bind]
    public GameObject? noti;

    [Bind]
    public RankingListItem? myRanking;

    public void RefreshRankList(CRankInfo? myRankData, List<CRankInfo>? rankData)
    {
        myRanking?.Init(myRankData);
        // Replaced before Refresh, because OnInitialize reads it by index; null counts as empty
        // and brings up noti.
        rankingList = rankData ?? [];
        GameUtility.SetActive(noti, rankingList.Count == 0);
        if (wrapContent == null)
            return;

        wrapContent.MinIndex = 0;
        // No entries give -1, and OnInitialize hides any row outside the list.
        wrapContent.MaxIndex = rankingList.Count - 1;
        wrapContent.OnInitializeItem = OnInitialize;
        wrapContent.Refresh();
        wrapContent.ResetToStart();
    }

    public void OnInitialize(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<RankingListItem>() is not { } row)
            return;

        var isShown = realIndex >= 0 && realIndex < rankingList.Count;
        go.SetActive(isShown);
        if (isShown)
            row.Init(rankingList[realIndex]);
    }
}
