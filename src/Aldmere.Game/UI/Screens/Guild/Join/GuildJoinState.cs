/*
 * Runs the join page by turning panel events into server requests and the replies into list
 * contents. OnEnter builds the panel and asks for suggestions; later clicks and replies come
 * through OnEvent as message names. The found guilds and the player's requests are not kept here:
 * the chosen filter and WaitJoinGuildInfo live in GuildStateManager, and the lists are rebuilt
 * when a reply message arrives. CurTabType decides which list a clicked row belongs to.
 */
namespace Aldmere;

/// <summary>
/// The join page of a player without a guild: the suggested guilds with three filters, a search by name and a
/// refresh, and the player's own requests.
/// </summary>
public sealed class GuildJoinState : UISubState_Base
{
    public const string Template = "Town/Guild/GuildJoinPanel";
    private const int TitleText = 100050021;
    private const int EmptySearchText = 100066052;

    public GuildJoinPanel? PanelMng { get; private set; }

    public GuildJoinTabType CurTabType { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        // The panel must be assigned before SetTab, which does nothing while PanelMng is null.
        // Entering again with the panel still there neither rebuilds it nor asks for suggestions.
        if (PanelMng == null)
        {
            PanelMng = CreateUI<GuildJoinPanel>(Template, UIManager.Instance.PanelVell1);
            SetTab(GuildJoinTabType.Recommend);
            NetworkManager.Instance.RequestJoinGuildSuggestingList().WrapNetworkErrors();
        }

        SetJoinTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetJoinTopMenu();
        SetTitle(TitleText.ToText());
    }

    public override void OnExit()
    {
        base.OnExit();
        // Clearing the reference lets the next OnEnter build a panel, and makes replies that
        // arrive after the exit do nothing.
        PanelMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // A filter choice is used up here, before the switch: the list is redrawn under the new
        // filter without a request from this page.
        if (GuildSearchFilter.TryChoose(msg.Msg))
        {
            SetGuildSearch(reset: true);
            return;
        }

        switch (msg.Msg)
        {
            case "RES_GuildSearch":
                SetGuildSearch(reset: true);
                break;
            case "ClickSearch":
                Search();
                break;
            case "ClickReflash":
                NetworkManager.Instance.RequestJoinGuildSuggestingList().WrapNetworkErrors();
                break;
            case "ClickRecommendTab":
                SetTab(GuildJoinTabType.Recommend);
                break;
            case "ClickRequestTab":
                // The tab changes at once; its list is refilled when RES_GuildJoinStatus arrives.
                SetTab(GuildJoinTabType.Request);
                NetworkManager.Instance.RequestGuildJoinStatus().WrapNetworkErrors();
                break;
            case "RES_GuildJoinStatus":
            case "RES_GuildCancelJoin":
                SetRequests();
                break;
            case "SelectGuildFindSlot":
                OpenGuildInfo(msg);
                break;
        }
    }

    public void SetTab(GuildJoinTabType type)
    {
        if (PanelMng is null)
            return;

        CurTabType = type;
        PanelMng.SetTab(type);
    }

    private void Search()
    {
        var name = PanelMng?.input_Search.Value ?? "";
        if (name.Length == 0)
            UIManager.Instance.AlertPopupState(EmptySearchText.ToText(), isProtectClose: true);
        else
            NetworkManager.Instance.RequestJoinGuildSearch(name).WrapNetworkErrors();
    }

    /// <summary>
    /// Serves both a new search result and a filter change, so the lit filter button is set again
    /// from CurrentSearchType along with the rows.
    /// </summary>
    private void SetGuildSearch(bool reset)
    {
        if (PanelMng is null)
            return;

        var guilds = GuildSearchFilter.Filtered();
        PanelMng.SetSelectLeftTab(GuildStateManager.Instance.CurrentSearchType);
        PanelMng.tab1List.SetListInfo(guilds, reset, isRequest: false);
        var coolDowns = SearchCoolTimeManager.Instance;
        coolDowns.SetTimer(PanelMng.spr_Search, SearchCoolTimeManager.SearchDataType.GUILD_SEARCH_TIME);
        coolDowns.SetTimer(PanelMng.spr_Refresh, SearchCoolTimeManager.SearchDataType.GUILD_REFRESH_TIME);
        if (reset)
            PanelMng.tab1List.ResetList();
    }

    private void SetRequests()
    {
        // Each request is wrapped into the entry type of the found guilds, so both tabs can use
        // the same kind of list.
        var requests = GuildStateManager.Instance.WaitJoinGuildInfo.Select(GuildSearchFilter.Wrap).ToList();
        PanelMng?.tab2List.SetListInfo(requests, reset: true, isRequest: true);
    }

    private void OpenGuildInfo(EventMessage msg)
    {
        if (PanelMng is null)
            return;

        // The row index in parameter 2 counts within the list of the open tab, so the list is
        // chosen first. SetSelect must then run before GetSelectInfo, which reads the selection
        // back; an entry without a record opens no popup.
        var list = CurTabType == GuildJoinTabType.Recommend ? PanelMng.tab1List : PanelMng.tab2List;
        list.SetSelect(msg.Param<int>(2));
        var chosen = list.GetSelectInfo();
        if (chosen.RecvInfo is null)
            return;

        CloseAddPopup(
            typeof(GuildSearchState_GuildInfo),
            msg.Param<AldNet.CGuildInfo>(0),
            GuildSearchFilter.ButtonsFor(chosen)
        );
    }

    private static void SetJoinTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.GUILD_JOIN);
    }
}

/// <summary>
/// Recommend is 0, so CurTabType already reads as Recommend before the first SetTab.
/// </summary>
public enum GuildJoinTabType
{
    Recommend = 0,
    Request = 1,
}
