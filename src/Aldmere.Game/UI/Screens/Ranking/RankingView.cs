namespace Aldmere;

/// <summary>
/// A board view: the info title over the account's own row, the board's rows and the mark shown while the board is
/// empty. Each kind of tab fills its own heading.
/// </summary>
public abstract class RankingView : Behaviour
{
    private const int CharacterInfoTitle = 50215;
    private const int AccountInfoTitle = 100101060;
    private const int RowsThatScroll = 5;

    public RankTypeData? typeData { get; set; }

    /// <summary>The reward group of the board shown.</summary>
    public int currGruopId { get; protected set; }

    [Bind]
    public Label? LblInfoTitle;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? wrapContent;

    [Bind]
    public GameObject? GoNoData;

    [Bind]
    public RankingListItem? myRanking;

    public List<CRankInfo> rankingList { get; private set; } = [];

    public void Init(RankTypeData row)
    {
        typeData = row;
        InitInfo();
    }

    public abstract void InitInfo();

    public void RefreshList(CRankInfo? own, List<CRankInfo> rows, int groupId)
    {
        // A board of neither kind comes without an own row: it takes the account's title and an empty own row.
        var isCharacterBoard = own?.levelType == eRANK_LEVEL_TYPE.CHARACTER;
        LblInfoTitle?.Text = (isCharacterBoard ? CharacterInfoTitle : AccountInfoTitle).ToText(eSTRING_TYPE.UI);
        GameUtility.SetActive(myRanking, own is not null);
        myRanking?.Init(own);
        rankingList = rows;
        GameUtility.SetActive(GoNoData, rows.Count == 0);
        scrollView?.DisableDragIfFits = rows.Count < RowsThatScroll;
        currGruopId = groupId;
        if (wrapContent == null)
            return;

        wrapContent.MinIndex = 0;
        wrapContent.MaxIndex = rows.Count - 1;
        wrapContent.OnInitializeItem = OnInitializeRank;
        WidgetUtility.ResetWrapContent(scrollView, wrapContent);
    }

    protected virtual void OnInitializeRank(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<RankingListItem>() is not { } row)
            return;

        if (realIndex < 0 || realIndex >= rankingList.Count)
        {
            item.SetActive(false);
            return;
        }

        item.SetActive(true);
        row.Init(rankingList[realIndex]);
    }
}
