/*
 * Shows the server groups twice: the recommended ones in a single fixed row, and all of them in a
 * wrapping list. OnEnter fetches and sorts the groups, and Renewal then fills the fixed row, sets
 * the list's row range and callback, and refreshes it last. The list comes from ServerInfoManager
 * without a copy, so sorting it here reorders it there too.
 */
namespace Aldmere;

/// <summary>The server list view: a row of recommended servers above all of them, two to a row.</summary>
public sealed class ServerSelectPopup : UIBase
{
    public const int LINE_ITEM_LENGTH = 2;

    [Bind]
    public GameObject? ServerList;

    [Bind]
    public ServerSelectListItemLine RecommendServerItemLine = null!;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList WrapContent = null!;

    [NotCloned]
    private List<CLobbyInfo> lobbyList = [];

    [NotCloned]
    private List<CLobbyInfo> lobbyRecommendList = [];

    /// <summary>The smooth servers, or failing those all of them, least crowded first.</summary>
    public List<CLobbyInfo> currentLobbyRecommendList
    {
        get
        {
            // Built by the first read that finds it empty and kept afterwards; later reads only
            // sort it again. Both ways of building it give a new list, so the sort leaves
            // lobbyList's order alone.
            if (lobbyRecommendList.Count == 0)
            {
                lobbyRecommendList = lobbyList.FindAll(info => info.complex == (int)eServerSaturatState.SMOOTHLY);
                if (lobbyRecommendList.Count == 0)
                    lobbyRecommendList = [.. lobbyList.OrderBy(info => info.complex)];
            }

            lobbyRecommendList.Sort(RecommendOrder);
            return lobbyRecommendList;
        }
    }

    /// <summary>
    /// Rounds up, so that an odd last server gets a row: 5 servers give (5 + 1) / 2 = 3 rows, and
    /// none give 0.
    /// </summary>
    private int RowCount => (lobbyList.Count + LINE_ITEM_LENGTH - 1) / LINE_ITEM_LENGTH;

    public void OnEnter()
    {
        lobbyList = VData.Instance.ServerData?.serverLobbyList ?? [];
        lobbyList.Sort((a, b) => b.jobLevel.CompareTo(a.jobLevel));
        Renewal();
    }

    public void Renewal()
    {
        RenewalServerRecommend();
        RenewalServerList();
        RefreshList();
    }

    public void RefreshList() => WrapContent.Refresh();

    /// <summary>
    /// Fills row 0 only, so recommended groups beyond the row's slots are not shown.
    /// </summary>
    public void RenewalServerRecommend() => RecommendServerItemLine.OnEnter(0, currentLobbyRecommendList);

    public void RenewalServerList()
    {
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = RowCount - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        // With no servers RowCount is 0, so no index passes and the row is hidden.
        var isShown = realIndex >= 0 && realIndex < RowCount;
        row.SetActive(isShown);
        if (isShown)
            row.GetComponent<ServerSelectListItemLine>()?.OnEnter(realIndex, lobbyList);
    }

    public void OnClickSeverEnter()
    {
        if (TitleMain.Instance is { } title && title != null)
            title.OnClickEnterBtn();
    }

    public void OnClickConfirm() => UIStateManager.SendEventMessage("ServerSelectListOnConfirmClick");

    /// <summary>
    /// Less crowded first, then the higher create_flg, then the higher group_id: of two groups
    /// equal in the first two, 7 comes before 3.
    /// </summary>
    private static int RecommendOrder(CLobbyInfo a, CLobbyInfo b)
    {
        var byCrowd = a.complex.CompareTo(b.complex);
        if (byCrowd != 0)
            return byCrowd;

        var byCreation = b.create_flg.CompareTo(a.create_flg);
        return byCreation != 0 ? byCreation : b.group_id.CompareTo(a.group_id);
    }
}
