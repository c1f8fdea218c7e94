/*
 * Shows the player's pending join requests and withdraws the selected one. The rows come from
 * GuildStateManager's WaitJoinGuildInfo, wrapped as search results so that the search list's types
 * can show them. Choosing a row opens that guild's details; withdrawing sends a request, and its
 * reply runs Init again to rebuild the list.
 */
using AldNet;

namespace Aldmere;

/// <summary>The guilds that the player, not yet in one, has asked to join, with withdrawing a request.</summary>
public sealed class GuildRequestState : GuildBaseState
{
    private const int BoardText = 1334;

    public override void OnEnter()
    {
        base.OnEnter();
        Init();
    }

    public void Init()
    {
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetCurTab(GuildTabType.Request);
        // None matches no upper frame, so the header and all the frames under it are hidden.
        MainWnd.InfoFrames.SetType(GuildInfoFrameType.None);
        var frame = MainWnd.ListFrames.ListFrame;
        frame.SetType(GuildLeftListType.WaitJoinList);
        frame.WaitJoinList.SetListInfo(CreateSearchInfo(), reset: true, isRequest: true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickGuildInfo":
                OnClickGuildInfo();
                break;
            case "ClickMemberInfo":
                GuildJoinedState.SendReqMemberInfo(msg.Param<CGuildHeroInfo>(0));
                break;
            case "ClickReqCancel":
                SendReqCancel();
                break;
            case "RES_GuildCancelJoin":
                Init();
                break;
            case "SelectGuildFindSlot":
                OpenGuildInfo(msg);
                break;
        }
    }

    public void OnClickGuildInfo()
    {
        if (MainWnd is null)
            return;

        MainWnd.InfoFrames.infoFrame.SetSortType();
        var frame = MainWnd.ListFrames.ListFrame;
        frame.SetType(GuildLeftListType.WaitJoinList | GuildLeftListType.Board);
        frame.WaitJoinList.SetListInfo(CreateSearchInfo(), reset: true, isRequest: true);
        frame.Board.Text = BoardText.ToText(eSTRING_TYPE.UI);
        var buttons = GuildInfoType.InquiryMemberBtn | GuildInfoType.CancelBtn;
        // The mask is 2 + 16 = 18. The header's SetType looks only at BreakBtn (32) and DisbandBtn
        // (64), so both of those buttons are hidden.
        MainWnd.InfoFrames.CommonInfo.SetType(buttons);
        MainWnd.InfoFrames.CommonInfo.SetToggle(buttons, true);
    }

    public void SendReqCancel()
    {
        var list = MainWnd?.ListFrames.ListFrame.FindGuildList;
        // Nothing is sent without a list, without a selection, or when the selected row carries no
        // guild.
        if (list is null || !list.IsSelected() || list.GetSelectInfo().RecvInfo?.m_guildInfo is not { } guild)
            return;

        // Set before sending, so that it is in place whenever the reply comes.
        Guild.CancelGuildInfo = guild;
        NetworkManager.Instance.RequestGuildCancelJoin((int)guild.m_guildID).WrapNetworkErrors();
    }

    /// <summary>The player's requests, each shown as a found guild that waits for its answer.</summary>
    public static List<RecvGuildSearchInfo> CreateSearchInfo() =>
        [.. GuildStateManager.Instance.WaitJoinGuildInfo.Select(GuildSearchFilter.Wrap)];

    private void OpenGuildInfo(EventMessage msg)
    {
        var list = MainWnd?.ListFrames.ListFrame.FindGuildList;
        if (list is null)
            return;

        // GetSelectInfo reads the current selection, so the row, given by the message's third
        // parameter, must be selected first. The first parameter is the guild to show.
        list.SetSelect(msg.Param<int>(2));
        var chosen = list.GetSelectInfo();
        if (chosen.RecvInfo is null)
            return;

        CloseAddPopup(
            typeof(GuildSearchState_GuildInfo),
            msg.Param<CGuildInfo>(0),
            GuildSearchFilter.ButtonsFor(chosen)
        );
    }
}
