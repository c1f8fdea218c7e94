/*
 * Runs the search page by turning button events and server replies into requests and list updates.
 * Searches and refreshes only send a request; the guilds appear once "RES_GuildSearch" arrives and
 * SetGuildSearch shows the manager's list through the current filter. The chosen guild lives in
 * the panel's FindGuildList, and the join, cancel and world tree buttons act on it. Clicking a row
 * makes it the choice and opens GuildSearchState_GuildInfo over the page. A join reply either
 * refreshes the list or, if the player is now a member, swaps this page for GuildJoinedState.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The guild screen's search page: the suggested or searched guilds in the panel's list, for a player looking for a
/// guild and for a member looking at others.
/// </summary>
public sealed class GuildSearchState : GuildBaseState
{
    /// <summary>
    /// True until the first OnEnter, so only that entry resets the list; later ones keep the chosen
    /// index.
    /// </summary>
    public bool IsStart { get; private set; } = true;

    public override void OnEnter()
    {
        base.OnEnter();
        MainWnd?.Tabs.SetCurTab(GuildTabType.Search);
        SetGuildSearch(IsStart);
        IsStart = false;
        SetGuildTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetGuildTopMenu();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // A filter button changes only which of the guilds already held are shown, so no request
        // is sent and the event needs no further handling.
        if (GuildSearchFilter.TryChoose(msg.Msg))
        {
            SetGuildSearch(reset: true);
            return;
        }

        // Null when no guild is chosen; the guards below then let the button events pass without
        // effect.
        var chosen = MainWnd?.ListFrames.ListFrame.FindGuildList.GetSelectInfo().RecvInfo?.m_guildInfo;
        switch (msg.Msg)
        {
            case "RES_GuildSearch":
                SetGuildSearch(reset: true);
                break;
            case "ClickInquiryGuild":
                SetGuildSearch(reset: false);
                break;
            case "ClickSearch":
                Search();
                break;
            case "ClickReflash":
                NetworkManager.Instance.RequestGuildSuggestingList().WrapNetworkErrors();
                break;
            case "ClickReqJoin" when chosen is not null:
                NetworkManager.Instance.RequestGuildJoin((int)chosen.m_guildID).WrapNetworkErrors();
                break;
            case "ClickReqCancel" when chosen is not null:
                // Set before the request, as the other places that cancel a request do, so the
                // reply finds the guild.
                Guild.CancelGuildInfo = chosen;
                NetworkManager.Instance.RequestGuildCancelJoin((int)chosen.m_guildID).WrapNetworkErrors();
                break;
            case "ClickSearchGuildWorldTree" when chosen is not null:
                UIStateManager.SendEventMessage("OnWorldTreeClick", chosen.m_guildID, chosen.m_guildName);
                break;
            case "RES_GuildRequestJoin":
                Joined();
                break;
            case "ClickMemberInfo":
                GuildJoinedState.SendReqMemberInfo(msg.Param<CGuildHeroInfo>(0));
                break;
            case "SelectGuildFindSlot":
                OpenGuildInfo(msg);
                break;
        }
    }

    private void Search()
    {
        if (MainWnd is null)
            return;

        var name = MainWnd.InfoFrames.searchFrame.SearchInput.Value;
        // The text is kept even when empty, because the list's empty message depends on it: a
        // blank one gives the search hint, any other says that nothing was found.
        Guild.GuildSearchValue = name;
        // Only a text of length 0 asks for suggestions; one made of spaces is sent as a search.
        if (name.Length == 0)
            NetworkManager.Instance.RequestGuildSuggestingList().WrapNetworkErrors();
        else
            NetworkManager.Instance.RequestGuildSearch(name).WrapNetworkErrors();
    }

    /// <summary>A guild that admitted the player at once takes this page's place with the member's page.</summary>
    private void Joined()
    {
        if (Guild.IsJoined)
        {
            Parent?.CloseSetPopup(typeof(GuildSearchState), typeof(GuildJoinedState));
            return;
        }

        MainWnd?.ListFrames.ListFrame.FindGuildList.RefeshList();
    }

    /// <summary>
    /// Shows the filtered guilds and brings the filter marks in line. With reset the choice is
    /// cleared and the list starts over; without it the chosen index stays, even if another guild
    /// now stands there.
    /// </summary>
    private void SetGuildSearch(bool reset)
    {
        if (MainWnd is null)
            return;

        var guilds = GuildSearchFilter.Filtered();
        var frame = MainWnd.ListFrames.ListFrame;
        // Members and players without a guild get different list types, but both are filled
        // through the same FindGuildList.
        frame.SetType(Guild.IsJoined ? GuildLeftListType.FindGuildList : GuildLeftListType.FindRecommendGuildList);
        frame.FindGuildList.SetListInfo(guilds, reset, isRequest: false);
        if (reset)
            frame.FindGuildList.ResetList();

        MainWnd.InfoFrames.SetType(GuildInfoFrameType.Search);
        var search = MainWnd.InfoFrames.searchFrame;
        search.go_SelectAll.SetActive(Guild.CurrentSearchType == GuildSearchType.NONE);
        search.go_SelectFree.SetActive(Guild.CurrentSearchType == GuildSearchType.FREE);
        search.go_SelectConfirm.SetActive(Guild.CurrentSearchType == GuildSearchType.CONFIRM);
    }

    private void OpenGuildInfo(EventMessage msg)
    {
        if (MainWnd is null)
            return;

        var list = MainWnd.ListFrames.ListFrame.FindGuildList;
        // The choice must be made first, since GetSelectInfo reads it. The status in the chosen
        // entry then decides which buttons the popup gets.
        list.SetSelect(msg.Param<int>(2));
        var chosen = list.GetSelectInfo();
        if (chosen.RecvInfo is null)
            return;

        // The guild and the button flags go in this order because
        // GuildSearchState_GuildInfo.SetParams reads them from positions 0 and 1.
        CloseAddPopup(
            typeof(GuildSearchState_GuildInfo),
            msg.Param<CGuildInfo>(0),
            GuildSearchFilter.ButtonsFor(chosen)
        );
    }
}
